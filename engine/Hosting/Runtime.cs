namespace Tillhaven.Engine;

/// <summary>
/// One run of the application, from launch to quit. Whoever owns it registers scenes and resources, calls
/// <see cref="Start"/>, then <see cref="Step"/> once per frame. A process holds one runtime at a time.
/// </summary>
public sealed class Runtime : IDisposable
{
    private static Runtime? _current;

    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;
    private bool _hasQuit;

    public Runtime(RuntimeOptions options)
    {
        if (_current != null)
            throw new InvalidOperationException("A runtime is already running in this process.");

        Directory.CreateDirectory(options.DataFolder);
        PerRun.ForgetAll();
        Options = options;
        _current = this;
        MainThread.Claim();
    }

    public static Runtime Current => _current ?? throw new InvalidOperationException("No runtime is running.");

    public RuntimeOptions Options { get; }

    /// <summary>Whether the application is in the background, where no frames run.</summary>
    public bool IsPaused { get; private set; }

    internal static RuntimeOptions? CurrentOptions => _current?.Options;

    /// <summary>Runs the start hooks and opens the first scene.</summary>
    public void Start()
    {
        MainThread.Claim();
        StartHooks.Run(StartStage.Load);
        StartHooks.Run(StartStage.BeforeSplash);
        StartHooks.Run(StartStage.BeforeFirstScene);
        Scenes.OpenFirst();
        StartHooks.Run(StartStage.AfterFirstScene);
    }

    /// <summary>Runs one frame. The order of the lines below is the order that components may rely on.</summary>
    public void Step()
    {
        if (IsPaused || _hasQuit)
            return;

        var lifecycle = PerRun<Lifecycle>.Value;
        Time.BeginFrame();
        Input.BeginFrame();
        Scenes.AdvanceLoads();
        lifecycle.RunPendingStarts();
        InterfaceSteps.TakeInput();

        while (Time.TakeFixedStep())
        {
            lifecycle.RunFixedUpdates();
            PerRun<TriggerTracker>.Value.Step();
        }

        MainThread.Drain();
        SoundSource.StepAll();
        Tweens.Step();
        lifecycle.RunUpdates();
        Routines.ResumeAfterUpdate();
        Body.StepAll();
        Animator.StepAll();
        lifecycle.RunLateUpdates();
        Routines.ResumeAtEndOfFrame();
        lifecycle.CarryOutDestruction();
        InterfaceSteps.Arrange();
        Preferences.SaveIfChanged();
    }

    public void Pause() => SetPaused(true);

    public void Resume() => SetPaused(false);

    /// <summary>Ends the run as closing the window does: pause, then quit.</summary>
    public void Quit()
    {
        if (_hasQuit)
            return;

        // No frame follows to run what was posted for the next one, such as a reward that a provider reported, and
        // the game saves as it hears of the quit.
        MainThread.Drain();
        Pause();
        _hasQuit = true;
        Scenes.Broadcast(component => component.OnQuit());
        Application.RaiseQuitting();
        Background.Settle();
        Preferences.SaveIfChanged();
    }

    /// <summary>Tears everything down. Without a <see cref="Quit"/> first, the game gets no chance to save.</summary>
    public void Dispose()
    {
        if (_current != this)
            return;

        Background.Stop();
        Scenes.DestroyAll();
        PerRun.ForgetAll();
        _current = null;
        SynchronizationContext.SetSynchronizationContext(_outerContext);
    }

    private void SetPaused(bool isPaused)
    {
        if (IsPaused == isPaused || _hasQuit)
            return;

        // What a handler awaits must come back in a frame, whatever context the owner called from.
        MainThread.Claim();
        IsPaused = isPaused;
        Scenes.Broadcast(component => component.OnPause(isPaused));
        Application.RaisePauseChanged(isPaused);
        Preferences.SaveIfChanged();
    }
}
