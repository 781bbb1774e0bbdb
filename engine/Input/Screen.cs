namespace Tillhaven.Engine;

/// <summary>The play area, in real pixels. Points on it count from the bottom left corner, with y up.</summary>
public static class Screen
{
    // The play area stands for a phone's display, so distances in inches are taken from its width.
    private const float WidthInInches = 2.7f;

    public static int Width => PerRun<State>.Value.Width;

    public static int Height => PerRun<State>.Value.Height;

    public static Vector2 Size => new(Width, Height);

    public static float DotsPerInch => Width / WidthInInches;

    /// <summary>The most pictures a second that a window draws. The game steps at the same rate regardless.</summary>
    public static int DrawRate
    {
        get => PerRun<State>.Value.DrawRate;
        set => PerRun<State>.Value.DrawRate = Math.Clamp(value, 1, Time.FramesPerSecond);
    }

    /// <summary>
    /// Whether the display is kept from blanking while the game shows, for a game that is watched as much as touched.
    /// </summary>
    public static bool NeverSleeps
    {
        get => PerRun<State>.Value.NeverSleeps;
        set => PerRun<State>.Value.NeverSleeps = value;
    }

    /// <summary>How many pictures the game's window has shown since launch: none without one, or in a script.</summary>
    public static int PicturesShown => PerRun<State>.Value.PicturesShown;

    /// <summary>Told by the game's loop each time its window shows a picture.</summary>
    public static void CountPicture() => PerRun<State>.Value.PicturesShown++;

    public static void Resize(int width, int height)
    {
        var state = PerRun<State>.Value;
        (state.Width, state.Height) = (Math.Max(1, width), Math.Max(1, height));
    }

    private sealed class State
    {
        public int Width = 540;
        public int Height = 960;
        public int DrawRate = Time.FramesPerSecond;
        public int PicturesShown;
        public bool NeverSleeps;
    }
}
