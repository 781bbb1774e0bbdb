namespace Tillhaven.Content;

/// <summary>Keeps one label reading the same as another.</summary>
internal sealed class LabelEcho : Component, ILateUpdatable
{
    public required Label Source { get; init; }

    public required Label Copy { get; init; }

    public void LateUpdate() => Copy.Text = Source.Text;
}
