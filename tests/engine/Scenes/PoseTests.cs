/*
 * Walks through the main rules of node poses with numbers small enough to follow by hand: a world
 * pose reflects each change above it even if only some poses were read in between, and a renderer
 * raises its moves sparingly.
 */
namespace Tillhaven.Engine.Tests;

public sealed class PoseTests : IDisposable
{
    private readonly TestRuntime _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_pose_follows_every_move_above_it_whatever_was_read_in_between()
    {
        var top = Scenes.Root.AddChild("top", new Vector3(1, 0, 0));
        var middle = top.AddChild("middle", Vector3.UnitY);
        var bottom = middle.AddChild("bottom", Vector3.UnitZ);
        Near.Equal(new Vector3(1, 1, 1), bottom.Position);

        top.Position = new Vector3(2, 0, 0);
        // Only the middle is read here, so the bottom has both this move and the coming turn to
        // catch up with.
        Near.Equal(new Vector3(2, 1, 0), middle.Position);
        top.LocalAngles = new Vector3(0, 90, 0);
        Near.Equal(new Vector3(3, 1, 0), bottom.Position);
        Near.Equal(Vector3.UnitX, bottom.Forward);

        // The world pose is kept, so the bottom is now at (0, 1, 1) within the top and the middle
        // no longer affects it.
        bottom.SetParent(top);
        middle.LocalPosition = Vector3.Zero;
        Near.Equal(new Vector3(3, 1, 0), bottom.Position);
        top.LocalScale = new Vector3(2);
        // The world offset from the top was (1, 1, 0); doubled and added to (2, 0, 0) it gives (4,
        // 2, 0).
        Near.Equal(new Vector3(4, 2, 0), bottom.Position);
    }

    [Fact]
    public void A_renderer_raises_moves_only_when_asked_and_once_until_its_pose_is_read()
    {
        var parent = Scenes.Root.AddChild("parent");
        var renderer = parent.AddChild("child").Add(new MeshRenderer(ParticleShapes.Disc));
        int changes = 0;
        MeshRenderer.Changed += _ => changes++;

        parent.Position = Vector3.UnitX;
        Assert.Equal(0, changes);
        Assert.Equal(Time.Frame, renderer.Node.PoseChangedFrame);

        renderer.RaisesMoves = true;
        parent.Position = Vector3.UnitY;
        parent.Position = Vector3.UnitZ;
        Assert.Equal(1, changes);
        // Reading the position is what lets the next move raise the event again.
        Near.Equal(Vector3.UnitZ, renderer.Node.Position);
        parent.Position = Vector3.One;
        Assert.Equal(2, changes);

        int moved = Time.Frame;
        _run.Step(3);
        // Setting the position it already has is not a move, so the frame stays the same.
        parent.Position = Vector3.One;
        Assert.Equal(moved, renderer.Node.PoseChangedFrame);
    }
}
