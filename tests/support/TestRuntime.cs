using System.Collections.Concurrent;
using Microsoft.Extensions.Time.Testing;

namespace Tillhaven.Testing;

/// <summary>
/// A runtime with no window, a clock that only the test moves, and a data folder of its own. Disposing it fails
/// the test if an exception reached the engine and <see cref="TakeUnhandled"/> did not claim it.
/// </summary>
public sealed class TestRuntime : IDisposable
{
    private static readonly TimeSpan FrameLength = TimeSpan.FromSeconds(Time.UnscaledDelta);

    private readonly MachineClock _machineClock;
    private readonly RuntimeOptions _options;
    private readonly ConcurrentQueue<string> _unhandled = new();

    public TestRuntime(Func<RuntimeOptions, RuntimeOptions>? adjust = null)
    {
        _machineClock = new MachineClock(Clock);
        var options = new RuntimeOptions
        {
            DataFolder = Directory.CreateTempSubdirectory("tillhaven-test-").FullName,
            Locale = "en-US",
            Clock = _machineClock,
            Seed = 1,
            Device = new Device(MemoryMegabytes: 8000, ProcessorCount: 8),
            Host = Host,
        };
        _options = adjust?.Invoke(options) ?? options;
        Runtime = Launch();
    }

    public Runtime Runtime { get; private set; }

    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 3, 2, 9, 0, 0, TimeSpan.Zero));

    public HeadlessHost Host { get; } = new();

    public ConcurrentQueue<LogEntry> Logged { get; } = new();

    public string DataFolder => _options.DataFolder;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Background.Settle();
            Clock.Advance(FrameLength);
            Background.Settle();
            Runtime.Step();
        }
    }

    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds * Time.FramesPerSecond));

    /// <summary>Steps until <paramref name="isReached"/>, and fails when that takes more than the given time.</summary>
    public void RunUntil(Func<bool> isReached, float mostSeconds = 30)
    {
        for (int frame = 0; !isReached(); frame++)
        {
            if (frame > mostSeconds * Time.FramesPerSecond)
                throw new TimeoutException($"Not reached in {mostSeconds} s. The log:\n{string.Join('\n', Logged)}");

            Step();
        }
    }

    /// <summary>Steps until the task is over. Tests use this where they would otherwise await.</summary>
    public void Finish(Task task, float mostSeconds = 30)
    {
        RunUntil(() => task.IsCompleted, mostSeconds);
        task.GetAwaiter().GetResult();
    }

    /// <inheritdoc cref="Finish(Task, float)"/>
    public T Finish<T>(Task<T> task, float mostSeconds = 30)
    {
        Finish((Task)task, mostSeconds);
        return task.Result;
    }

    /// <summary>
    /// Moves the date, as a machine's owner may, and leaves <see cref="Clock"/> and its steady time as they were.
    /// </summary>
    public void ChangeDate(TimeSpan by) => _machineClock.DateShift += by;

    /// <summary>How many timers the run has set so far, each for a wait or a schedule.</summary>
    public int TimersCreated => _machineClock.TimersCreated;

    /// <summary>Pauses, lets the clock run on, and resumes.</summary>
    public void Away(TimeSpan duration)
    {
        Runtime.Pause();
        Clock.Advance(duration);
        Runtime.Resume();
    }

    /// <summary>
    /// Ends this run, by a proper quit unless <paramref name="crash"/>, and begins another on the same data.
    /// </summary>
    public void Relaunch(TimeSpan after = default, bool crash = false)
    {
        if (!crash)
            Runtime.Quit();

        Runtime.Dispose();
        Clock.Advance(after);
        Runtime = Launch();
    }

    public bool HasLogged(string text) => Logged.Any(entry => entry.Message.Contains(text));

    /// <summary>The exceptions that reached the engine so far, for a test that expects them.</summary>
    public string[] TakeUnhandled()
    {
        string[] taken = [.. _unhandled];
        _unhandled.Clear();
        return taken;
    }

    public void Dispose()
    {
        Runtime.Dispose();
        Directory.Delete(DataFolder, recursive: true);
        if (_unhandled.TryPeek(out string? first))
            throw new InvalidOperationException($"An exception reached the engine: {first}");
    }

    private Runtime Launch()
    {
        var runtime = new Runtime(_options);
        Log.Written += Record;
        return runtime;
    }

    private void Record(LogEntry entry)
    {
        Logged.Enqueue(entry);
        if (entry.Kind == LogKind.Unhandled)
            _unhandled.Enqueue(entry.Message);
    }
}
