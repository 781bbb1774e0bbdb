namespace Tillhaven.Engine.Tests;

/// <summary>A running canvas on a screen of 540 by 960, where a unit is half a pixel.</summary>
public abstract class InterfaceFixture : IDisposable
{
    protected InterfaceFixture()
    {
        Canvas = Canvas.Create("Canvas");
        Scenes.Root.AddChild(Canvas.Node);
    }

    protected TestRuntime Run { get; } = new();

    protected Canvas Canvas { get; }

    public void Dispose()
    {
        Run.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static Element Box(Component parent, float width, float height, float x = 0, float y = 0)
    {
        var box = parent.AddElement("Box");
        (box.Size, box.AnchoredPosition) = (new Vector2(width, height), new Vector2(x, y));
        return box;
    }

    /// <summary>Presses at the first pixel, moves through the others a frame each, and releases at the last.</summary>
    protected void Touch(params Vector2[] path)
    {
        Input.PostPress(path[0]);
        Run.Step();
        foreach (var point in path.Skip(1))
        {
            Input.PostMove(point);
            Run.Step();
        }

        Input.PostRelease(path[^1]);
        Run.Step();
    }
}
