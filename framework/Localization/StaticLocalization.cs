namespace Tillhaven.Framework;

/// <summary>Gives the label on its node the text of a fixed key.</summary>
public sealed class StaticLocalization : Component
{
    public required string Key { get; set; }

    public void Refresh() => Node.Require<Label>().SetLocText(Key);

    protected override void OnStart() => Refresh();
}
