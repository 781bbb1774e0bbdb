namespace Tillhaven.Game;

/// <summary>
/// A button of the tool box. It acts as soon as it is touched, by the <see cref="Button"/> on its node.
/// </summary>
public abstract class InteractionButtonBase : Component
{
    public required Image ToolImage { get; init; }

    public abstract void OnDown();

    protected override void OnCreate() => Node.Require<Button>().Pressed += OnDown;
}
