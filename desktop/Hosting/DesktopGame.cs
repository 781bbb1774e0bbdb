using System.Runtime.InteropServices;
using Tillhaven.Content;
using Tillhaven.Services;

namespace Tillhaven.Desktop;

/// <summary>The game in its window, in real time, from launch to quit.</summary>
internal sealed class DesktopGame(GameWindow window, Runtime runtime, AudioOutput audio)
{
    private static readonly TimeSpan MinimisedNap = TimeSpan.FromMilliseconds(100);

    private readonly FramePacer _pacer = new(runtime.Options.Clock);

    // Made once: a method handed on as a delegate in each frame would cost a new one each time.
    private readonly Action _hearStep = audio.Follow;
    private volatile bool _isSignalled;

    /// <summary>Plays on the folder given, or else on the system's. Returns the exit code of the process.</summary>
    public static int Play(string? givenFolder, Settings settings)
    {
        string? dataFolder = givenFolder ?? Launcher.UserDataFolder;
        if (dataFolder == null)
        {
            string named = Launcher.SystemDataFolder;
            return StartRefusal.Refuse($"This user's data folder is unknown: the system names \"{named}\", "
                + "which is not a full path. Set HOME to one, or give --data-dir DIR.");
        }

        if (!DataFolderCheck.TryPrepare(dataFolder, out string? unusable))
            return StartRefusal.Refuse(unusable);

        // From here on the folder stays where it was found, wherever the working folder goes.
        dataFolder = Path.GetFullPath(dataFolder);

        // A claim refused always comes with its reason.
        using var claim = DataFolderClaim.TryTake(dataFolder, out string? held);
        if (claim == null)
            return StartRefusal.Refuse(held!);

        var options = new RuntimeOptions { DataFolder = dataFolder, Host = new DesktopHost() };
        using var runtime = new Runtime(Launcher.Describe(options, settings));
        Launcher.ReadAhead();
        using var window = new GameWindow(GameContent.ProductName, waitsForDisplay: true);
        Application.DataFolderPrepared += claim.KeepUp;
        Log.Written += entry => Console.WriteLine(entry);
        using var audio = new AudioOutput();

        // Only here: a test or a script that names no cloud gets one of its own.
        settings.CloudPath ??= Launcher.UserCloudPath;
        Launcher.Install(settings);
        new DesktopGame(window, runtime, audio).Run();
        return 0;
    }

    private void Run()
    {
        // Being told to end, by Ctrl+C or by a logout, saves as closing the window does.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnSignal);

        DisplayLoss.Watch(runtime.Quit);
        window.FitScreen();
        runtime.Start();
        try
        {
            PlayUntilQuit();
        }
        finally
        {
            // A fault in drawing or sound must not cost what was played since the last save.
            runtime.Quit();
        }
    }

    private void PlayUntilQuit()
    {
        while (!window.IsCloseRequested && !Application.IsQuitRequested && !_isSignalled)
        {
            window.PumpInput();
            if (window.IsMinimised)
                Rest();
            else
                PlayFrame();
        }
    }

    private void PlayFrame()
    {
        runtime.Resume();
        _pacer.StepDueFrames(runtime, _hearStep);
        window.Draw();
        if (Screen.NeverSleeps)
            window.KeepAwake();

        // Only this loop shows the display's pictures: a script's window shows a few, to be watched at speed.
        Screen.CountPicture();
        Thread.Sleep(_pacer.UntilNextDraw);
    }

    private void Rest()
    {
        runtime.Pause();
        audio.Follow();
        Thread.Sleep(MinimisedNap);
        _pacer.Restart();
    }

    private void OnSignal(PosixSignalContext signal) => (signal.Cancel, _isSignalled) = (true, true);
}
