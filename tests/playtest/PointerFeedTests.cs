using Tillhaven.Desktop;

namespace Tillhaven.Playtest.Tests;

/// <summary>The left button, as a wide window sees it, turned into what the game hears.</summary>
[Collection(RendererTests.InProcess)]
public sealed class PointerFeedTests : IDisposable
{
    // A landscape window: the play area is 394 pixels wide, in the middle.
    private static readonly WindowLayout Wide = new(1100, 700);
    private static readonly Vector2 Beside = new(100, 300);
    private static readonly Vector2 OnPicture = new(550, 300);
    private static readonly Vector2 FarBelow = new(550, 900);

    private readonly TestRuntime _run = new();
    private readonly PointerFeed _feed = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_press_beside_the_play_area_is_no_press_even_when_dragged_onto_it()
    {
        var heard = Hold(Beside, OnPicture, OnPicture);
        Assert.Equal([false, false, false], heard);

        // Once let go, the next press on the picture counts.
        _feed.Post(Wide, OnPicture, isDown: false);
        _run.Step();
        Assert.Equal([true, true], Hold(OnPicture, Beside));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_press_on_the_play_area_follows_the_pointer_out_and_ends_wherever_it_is_let_go(bool endsBelow)
    {
        var end = endsBelow ? FarBelow : Beside;
        Assert.Equal([true, true, true], Hold(OnPicture, Beside, end));
        Assert.Equal(Wide.ToScreen(end), Input.Pointer);

        _feed.Post(Wide, end, isDown: false);
        _run.Step();
        Assert.True(Input.WasPointerReleased);
    }

    [Fact]
    public void A_window_that_changes_size_under_a_held_press_ends_it_there_until_the_button_is_let_go()
    {
        var resized = Wide with { Width = 1300 };
        Assert.Equal([true, true], Hold(OnPicture, OnPicture));

        _feed.Post(resized, OnPicture, isDown: true);
        _run.Step();
        Assert.True(Input.WasPointerReleased);
        Assert.Equal(resized.ToScreen(OnPicture), Input.Pointer);

        _feed.Post(Wide, Beside, isDown: true);
        _run.Step();
        Assert.False(Input.IsPointerDown);

        _feed.Post(Wide, OnPicture, isDown: false);
        _run.Step();
        Assert.Equal([true, true], Hold(OnPicture, OnPicture));
    }

    [Theory]
    [InlineData("let go", "down up click")]
    [InlineData("resized", "down exit off")]
    [InlineData("left", "down exit off")]
    public void A_button_held_down_as_the_window_changes_size_or_loses_the_focus_is_called_off_and_does_not_click(
        string change, string expected)
    {
        var canvas = Canvas.Create("Canvas");
        Scenes.Root.AddChild(canvas.Node);
        var cover = canvas.AddElement("Cover");
        cover.Size = new Vector2(4000, 4000);
        var button = cover.Node.Add(new Button());
        var heard = new List<string>();
        button.Pressed += () => heard.Add("down");
        button.Released += () => heard.Add("up");
        button.Exited += () => heard.Add("exit");
        button.CalledOff += () => heard.Add("off");
        button.Clicked += () => heard.Add("click");

        Hold(OnPicture, OnPicture);

        // A window that loses the focus is told that the button went up, though the player still holds it.
        _feed.Post(change == "resized" ? Wide with { Height = 800 } : Wide, OnPicture, isDown: change == "resized",
            hasFocus: change != "left");
        _run.Step();
        _feed.Post(Wide, OnPicture, isDown: false);
        _run.Step();

        Assert.Equal(expected, string.Join(' ', heard));
        Assert.False(Input.IsPointerDown);
    }

    [Fact]
    public void A_press_held_on_a_window_without_the_focus_is_held_until_it_is_let_go()
    {
        _feed.Post(Wide, OnPicture, isDown: false, hasFocus: false);
        _run.Step();

        // The press is first read from the queue, where the focus is not known, then as the system's events left it.
        _feed.Post(Wide, OnPicture, isDown: true);
        _feed.Post(Wide, OnPicture, isDown: true, hasFocus: false);
        _run.Step(3);

        Assert.True(Input.IsPointerDown);
    }

    /// <summary>
    /// Holds the button along these pixels on a window with the focus, a frame each, and tells in which frames the
    /// game saw it.
    /// </summary>
    private bool[] Hold(params Vector2[] path) => [.. path.Select(pixel =>
    {
        _feed.Post(Wide, pixel, isDown: true, hasFocus: true);
        _run.Step();
        return Input.IsPointerDown;
    })];
}
