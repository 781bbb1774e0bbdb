using System.Diagnostics;
using Tillhaven.Desktop;
using Tillhaven.Services;

namespace Tillhaven.Playtest;

/// <summary>The real game on a clock that moves only with its frames, with or without a window.</summary>
public sealed class Session : IDisposable
{
    private static readonly TimeSpan FrameLength = TimeSpan.FromSeconds(Time.UnscaledDelta);

    private readonly SessionClock _clock;
    private readonly Runtime _runtime;
    private readonly Stopwatch? _realTime;
    private readonly IReadOnlyList<TimeSpan> _displayFrames;
    private readonly FramePacer _pacer;
    private int _draws;
    private int _unhandled;

    public Session(SessionOptions options)
    {
        _clock = new SessionClock(options.Now);
        _displayFrames = options.FrameTimes;
        _pacer = new FramePacer(_clock);
        var basics = new RuntimeOptions { DataFolder = options.DataFolder, Clock = _clock, Seed = options.Seed };
        _runtime = new Runtime(Launcher.Describe(basics, options.Settings));
        Log.Written += options.Listener;
        Log.Written += CountUnhandled;
        Launcher.ReadAhead();

        Screen.Resize(options.Size.Width, options.Size.Height);
        if (options.HasWindow)
            Window = new GameWindow(Application.ProductName, options.Size);
        Window?.FitScreen();

        Launcher.Install(options.Settings, options.HasSplash);
        _runtime.Start();
        _realTime = options.IsRealTime ? Stopwatch.StartNew() : null;
    }

    public GameWindow? Window { get; }

    /// <summary>Someone may be watching a fast run, but drawing every frame would make it a slow one.</summary>
    public int FramesPerDraw { get; set; } = 20;

    /// <summary>Whether an exception has reached the engine.</summary>
    public bool HasFailed => _unhandled > 0;

    /// <summary>Whether the game or the window's close button has asked to quit.</summary>
    public bool IsOver => Application.IsQuitRequested || Window is { IsCloseRequested: true };

    /// <summary>How long a <see cref="Step"/> lasts on the clock, on the average.</summary>
    public float FrameSeconds => _displayFrames.Count == 0
        ? Time.UnscaledDelta
        : (float)_displayFrames.Average(frame => frame.TotalSeconds);

    /// <summary>
    /// Runs a frame of the game; or, with frame times, a frame of the display, which runs as many of the game's as
    /// the window's loop would.
    /// </summary>
    public void Step()
    {
        if (_displayFrames.Count > 0)
        {
            StepDisplay();
            return;
        }

        Prepare();
        _runtime.Step();
        if (_realTime == null ? Time.Frame % FramesPerDraw == 0 : !IsLate)
            Window?.Draw();
    }

    /// <summary>Runs a frame, and tells how long the game's part of it took and how much that allocated.</summary>
    public (double Milliseconds, long Bytes) StepMeasured()
    {
        Prepare();

        // A measured frame is no draw of the display's, and the next draw steps only the frames of its own.
        _pacer.Restart();
        return Measurement.TimeStep(_runtime);
    }

    public void Away(TimeSpan duration)
    {
        _runtime.Pause();
        Settle();
        _clock.Advance(duration);

        // The window's loop forgets the time that it rested, rather than catching up on it as after a stall.
        _pacer.Restart();
        _runtime.Resume();
    }

    /// <summary>
    /// Stops the machine for a while, as a window held still or a machine asleep does, without pausing the game. The
    /// clock moves on, and the next draw steps the frames that the window's loop would after it.
    /// </summary>
    public void Stall(TimeSpan duration)
    {
        // Without frame times the pacer has not followed the frames so far, and only the stall is due.
        if (_displayFrames.Count == 0)
            _pacer.Restart();

        Window?.PumpInput();
        Settle();
        _clock.Advance(duration);
        Settle();
        _pacer.StepDueFrames(_runtime);
        Window?.Draw();
    }

    /// <inheritdoc cref="SessionClock.Shift"/>
    public void ShiftClock(TimeSpan by) => _clock.Shift(by);

    public void Quit() => _runtime.Quit();

    public void Dispose()
    {
        Window?.Dispose();
        _runtime.Dispose();
    }

    private TimeSpan Lead => _realTime == null ? TimeSpan.Zero : FrameLength * Time.Frame - _realTime.Elapsed;

    private bool IsLate => Lead < -FrameLength * 2 && Time.Frame % FramesPerDraw != 0;

    private void StepDisplay()
    {
        Window?.PumpInput();
        Settle();
        _clock.Advance(_displayFrames[_draws % _displayFrames.Count]);
        Settle();
        _pacer.StepDueFrames(_runtime);
        if (++_draws % FramesPerDraw == 0)
            Window?.Draw();
    }

    private void Prepare()
    {
        if (Lead is { Ticks: > 0 } lead)
            Thread.Sleep(lead);

        Window?.PumpInput();
        Settle();
        _clock.Advance(FrameLength);
        Settle();
    }

    // Faster than real time, a frame waits for what the background owes it, and for a while for an answer from
    // outside, so that a run repeats and a timeout gives a server its time. In real time the window's loop waits for
    // neither, and neither does this: a request that a server never answers would hold every frame for two.
    private void Settle()
    {
        if (_realTime == null)
            Background.Settle();
    }

    private void CountUnhandled(LogEntry entry)
    {
        if (entry.Kind == LogKind.Unhandled)
            Interlocked.Increment(ref _unhandled);
    }
}
