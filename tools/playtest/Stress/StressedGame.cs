using Tillhaven.Framework;
using Tillhaven.Game;
using Tillhaven.Services;

namespace Tillhaven.Playtest;

/// <summary>The game on a scratch folder, launched as often as wanted and watched on every frame.</summary>
public sealed class StressedGame : IDisposable
{
    public const string SaveFile = "save.json";

    public const string ConsentQuestion = "ConsentQuestion";

    // Some commands finish after their frame: a parcel that an unlock opens reaches the save only as its rise ends, and
    // a change of world before that would leave the old world bare.
    private const float SecondsPerCommand = 1;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("tillhaven-stress-");
    private readonly int _seed;
    private readonly StressReport _report;
    private readonly Hands _beforeFarm;
    private Session? _session;
    private HashSet<string> _sights = [];

    public StressedGame(int seed, StressReport report) =>
        (_seed, _report, Hands, _beforeFarm) = (seed, report, new Hands(Step), new Hands(StepOnce));

    public Hands Hands { get; }

    public Settings Settings { get; } = new() { Locale = "en-US", ConsentAnswer = ConsentAnswer.Accept };

    public string Folder => _folder.FullName;

    public string SavePath => Path.Combine(Folder, SaveFile);

    public string[] Files => [.. Directory.GetFiles(Folder, "*", SearchOption.AllDirectories).Order()];

    /// <summary>The date at which the last launch ended, and so the next begins.</summary>
    public DateTimeOffset Now { get; set; } = new(2026, 3, 2, 9, 0, 0, TimeSpan.Zero);

    public Session Session => _session ?? throw new InvalidOperationException("The game is not running.");

    /// <summary>The frames played, in all launches.</summary>
    public int Frames { get; private set; }

    /// <summary>What was done to the game lately, to be told with a fault.</summary>
    public Trail Trail { get; } = new();

    /// <summary>Whether the folder is known to refuse writes, which then are no fault of the game.</summary>
    public bool IsDiskBroken { get; set; }

    /// <summary>Starts the game, and plays up to the farm.</summary>
    public void Launch(TimeSpan after = default)
    {
        _session = new Session(new SessionOptions
        {
            DataFolder = Folder,
            Now = Now + after,
            Seed = _seed,
            Settings = Settings,
            HasSplash = false,
            Listener = Listen,
        });
        Step();
    }

    public void End(bool isCrash = false)
    {
        if (_session == null)
            return;

        Now = Clock.Provider.GetUtcNow();
        if (!isCrash)
            _session.Quit();
        _session.Dispose();
        _session = null;
    }

    /// <summary>Leaves a save of this stage in the folder.</summary>
    public void Prepare(Stage stage)
    {
        Launch();
        foreach (string command in stage.Commands)
        {
            Execute(command);
            Hands.Wait(SecondsPerCommand);
        }

        End();
    }

    public void Execute(string command)
    {
        if (!DevConsole.Execute(command) && !IsDiskBroken)
            throw new StepFailedException($"\"{command}\" failed.");
    }

    /// <summary>Runs part of a trial, and reports it if it fails.</summary>
    public void Attempt(Action trial)
    {
        try
        {
            trial();
        }
        catch (Exception failure)
        {
            Fault(failure is StepFailedException ? failure.Message : failure.ToString());
        }
    }

    public void Dispose()
    {
        End(isCrash: true);
        _folder.Delete(recursive: true);
    }

    private void Fault(string what) => _report.Fault(what, $"seed {_seed}, frame {Frames}, after: {Trail}");

    private void Listen(LogEntry entry)
    {
        bool isRefusedWrite = IsDiskBroken && entry.Message.Contains(Folder, StringComparison.Ordinal);
        if (entry.Kind == LogKind.Unhandled && !isRefusedWrite)
            Fault(entry.Message);
    }

    private static bool IsFarmReady => GameManagerBase.IsGameInitialized && WorldController.WorldIsInitialized;

    // The farm may load again at any moment, as when the save is replaced, and no hand is meant for that time but
    // the one that answers the question about ads, which may be asked before the farm.
    private void Step()
    {
        int deadline = Frames + Hands.FramesIn(Hands.LongestLaunchSeconds);
        do
        {
            StepOnce();
            if (!IsFarmReady && Hands.CanTap(ConsentQuestion))
                _beforeFarm.Tap(Frames % 2 == 0 ? "Accept" : "Refuse");
            if (Frames > deadline)
                throw new StepFailedException($"The farm was not reached.\n{Health.DescribeScreen()}");
        }
        while (!IsFarmReady);

        Health.CheckBalances();
        NoteSights();
    }

    private void StepOnce()
    {
        Session.Step();
        Frames++;
    }

    private void NoteSights()
    {
        HashSet<string> sights = [.. Health.Sights()];
        foreach (string sight in sights.Except(_sights))
        {
            _report.Count(sight);
            Trail.Add($"[{sight}]");
        }

        _sights = sights;
    }
}
