namespace Tillhaven.Game;

/// <summary>
/// Where a text that pops up over the farm starts, so that it never runs into one already showing. Every text rises
/// the same height along the same curve, so one that starts later goes faster than one before it until both rest: it
/// draws away from one that it starts above, and closes in on one that it starts below, up to the gap that their
/// starts had. A text that would meet another, as it starts or by the time both rest, starts just above it instead.
/// </summary>
public static class PoppingTextLayout
{
    /// <summary>A text on screen: the room that it takes at full size now, and how far it has yet to rise.</summary>
    public readonly record struct Shown(Rect Now, float RiseLeft);

    /// <summary>
    /// How far above <paramref name="start"/> a text that rises <paramref name="rise"/> must start, to keep at least
    /// <paramref name="gap"/> from every text of <paramref name="shown"/> all the way up; 0 when it is clear already.
    /// </summary>
    public static float Lift(Rect start, float rise, ReadOnlySpan<Shown> shown, float gap)
    {
        // Each text lifted over stays below, so every pass but the last lifts over one more of them.
        float lift = 0;
        for (bool isLifted = true; isLifted;)
        {
            isLifted = false;
            foreach (var other in shown)
            {
                float clear = other.Now.Max.Y + gap - start.Min.Y;
                if (clear > lift && Meets(start.Moved(new Vector2(0, lift)), rise, other, gap))
                    (lift, isLifted) = (clear, true);
            }
        }

        return lift;
    }

    private static bool Meets(Rect start, float rise, Shown other, float gap) =>
        start.Min.X < other.Now.Max.X && start.Max.X > other.Now.Min.X
        && start.Min.Y < other.Now.Max.Y + gap
        && start.Max.Y + rise + gap > other.Now.Min.Y + other.RiseLeft;
}
