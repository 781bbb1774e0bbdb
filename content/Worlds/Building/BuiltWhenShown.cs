namespace Tillhaven.Content;

/// <summary>
/// Adds a child that is costly to make only when its node is first shown, which locked land never is.
/// </summary>
public sealed class BuiltWhenShown(Func<Node> build) : Component
{
    protected override void OnCreate() => Node.AddChild(build());
}
