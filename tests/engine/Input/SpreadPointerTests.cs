/*
 * Checks how Input.SpreadOver shares out pointer events over the game frames that follow one drawn
 * frame. Events are posted first, then spread, and then stepped through one frame at a time while
 * the pointer's state is recorded. A drag is divided evenly, whereas a press and a release each
 * need a frame of their own.
 */
namespace Tillhaven.Engine.Tests;

public sealed class SpreadPointerTests : IDisposable
{
    private readonly TestRuntime _run = new();

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(6)]
    public void A_steady_drag_moves_the_pointer_as_far_in_every_frame_at_any_rate_of_drawing(int framesPerDraw)
    {
        Input.PostPress(Vector2.Zero);
        _run.Step();
        var moves = new List<float>();
        // However many frames go to a drawing, 12 are run in all. With 6 per draw, the pointer is
        // posted 60 further each time and must move 10 in each frame, ending at 120.
        for (int draw = 1; draw <= 12 / framesPerDraw; draw++)
        {
            Input.PostMove(new Vector2(10 * draw * framesPerDraw, 0));
            Input.SpreadOver(framesPerDraw);
            for (int frame = 0; frame < framesPerDraw; frame++)
            {
                _run.Step();
                moves.Add(Input.PointerDelta.X);
            }
        }

        Assert.All(moves, move => Assert.Equal(10, move, 0.001f));
        Assert.Equal(new Vector2(120, 0), Input.Pointer);
    }

    [Fact]
    public void A_whole_tap_in_one_long_frame_is_seen_as_a_press_and_a_release_at_their_points()
    {
        Input.PostMove(new Vector2(5, 5));
        Input.PostPress(new Vector2(10, 0));
        Input.PostMove(new Vector2(40, 0));
        Input.PostRelease(new Vector2(70, 0));
        Input.SpreadOver(8);

        var seen = new List<(bool Pressed, float X, bool Released)>();
        for (int frame = 0; frame < 8; frame++)
        {
            _run.Step();
            seen.Add((Input.WasPointerPressed, Input.Pointer.X, Input.WasPointerReleased));
        }

        // The press shows at its own point, 10, and not at the 5 before it. The release follows in
        // the very next frame at 70, so the move to 40 is never seen, and the remaining six frames
        // report nothing new.
        Assert.Equal([(true, 10, false), (false, 70, true)], seen[..2]);
        Assert.All(seen[2..], frame => Assert.Equal((false, 70, false), frame));
    }
}
