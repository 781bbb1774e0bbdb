using Tillhaven.Services;

namespace Tillhaven.Playtest;

/// <summary>How a <see cref="Session"/> is launched.</summary>
public sealed record SessionOptions
{
    public required string DataFolder { get; init; }

    public required DateTimeOffset Now { get; init; }

    public Settings Settings { get; init; } = new();

    public int Seed { get; init; } = 1;

    /// <summary>The window's size in pixels unless another is given.</summary>
    public static (int Width, int Height) UsualSize => (540, 960);

    public (int Width, int Height) Size { get; init; } = UsualSize;

    public bool HasWindow { get; init; }

    public bool HasSplash { get; init; } = true;

    public bool IsRealTime { get; init; }

    /// <summary>The lengths of the display's frames, taken in turn. With none, the game's frames are stepped.</summary>
    public IReadOnlyList<TimeSpan> FrameTimes { get; init; } = [];

    /// <summary>Where the log goes. It may be called on any thread.</summary>
    public Action<LogEntry> Listener { get; init; } = entry => Console.WriteLine(entry);

    /// <summary>A listener that prints only the warnings and the errors.</summary>
    public static void PrintProblems(LogEntry entry)
    {
        if (entry.Kind != LogKind.Info)
            Console.WriteLine(entry);
    }
}
