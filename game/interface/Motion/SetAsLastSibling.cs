namespace Tillhaven.Game;

/// <summary>Brings its element in front of its siblings whenever it is shown.</summary>
public sealed class SetAsLastSibling : Component
{
    protected override void OnEnable() => Node.SiblingIndex = int.MaxValue;
}
