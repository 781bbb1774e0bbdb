using Tillhaven.Services;
using VornGames.Velkor;
using VornGames.Velkor.Internal.Analytics;

namespace Tillhaven.Game.Tests;

/// <summary>The real game, started in this process and stepped to its first playable frame.</summary>
public sealed partial class FarmFixture : IDisposable
{
    public const string SaveFile = "save.json";

    /// <param name="prepare">Runs before the first launch, to put files in place or change settings.</param>
    /// <param name="adjust">Changes what the runtime takes from outside.</param>
    /// <param name="locale">The device's, which chooses the language.</param>
    public FarmFixture(
        Action<FarmFixture>? prepare = null,
        Func<RuntimeOptions, RuntimeOptions>? adjust = null,
        string locale = "en-US")
    {
        Settings.Locale = locale;
        Runtime = new TestRuntime(options => Launcher.Describe(adjust?.Invoke(options) ?? options, Settings));
        try
        {
            prepare?.Invoke(this);
            Launch();
        }
        catch
        {
            // A runtime that is left running would fail every test after this one.
            Runtime.Dispose();
            throw;
        }
    }

    /// <summary>Steps the frames, moves the clock and holds the log.</summary>
    public TestRuntime Runtime { get; }

    public Settings Settings { get; } = new() { ConsentAnswer = ConsentAnswer.Accept };

    /// <summary>Every event that has reached the kit, in all launches.</summary>
    public List<AnalyticsEvent> Tracked { get; } = [];

    /// <summary>Taps, drags and walks through the real pointer path.</summary>
    public Hands Hands => new(() => Step());

    /// <summary>The text of a world file to play in place of the first world, from the next launch on.</summary>
    public string? FirstWorld { get; set; }

    /// <summary>The same for the worlds after it.</summary>
    public string[] LaterWorlds { get; set; } = [];

    /// <summary>Stands in for the cloud of every launch, given the one that the launcher made.</summary>
    public Func<ICloudPlatform, ICloudPlatform>? WrapCloud { get; set; }

    /// <summary>Whether launches begin with the splash, which only moves the clock on by a few seconds.</summary>
    public bool HasSplash { get; set; }

    /// <summary>Whether an unfinished tutorial is played. Otherwise every launch begins past it.</summary>
    public bool HasTutorial { get; set; }

    public GameController Game => GameController.Instance;

    public PlayerController Player => Game.Player;

    public World World => WorldController.Instance.CurrentWorld;

    public FarmSave Save => GameController.GameSave;

    /// <summary>Starts from a new save that <paramref name="edit"/> has changed. It has its first world.</summary>
    public static FarmFixture FromSave(Action<FarmSave> edit, string locale = "en-US") => new(
        _ =>
        {
            var save = new GenericGameSave<FarmSave>();
            save.GameSave.GetWorldSave(0, autoExtend: true);
            edit(save.GameSave);
            JSONUtils.SaveJson(save, SaveFile);
        },
        locale: locale);

    /// <summary>Starts with this text in a file of the data folder.</summary>
    public static FarmFixture FromFile(string text, string file = SaveFile) =>
        new(farm => File.WriteAllText(farm.PathOf(file), text));

    public static CropData Crop(string name) =>
        GameController.GetCropDataByName(name) ?? throw new ArgumentException($"There is no crop \"{name}\".");

    public string PathOf(string file) => Path.Combine(Runtime.DataFolder, file);

    /// <summary>The game's record as the file has it now.</summary>
    public FarmSave ReadSaveFile() =>
        JSONUtils.LoadJson<GenericGameSave<FarmSave>>(SaveFile)?.GameSave
        ?? throw new InvalidOperationException("Nothing is saved.");

    public void Step(int frames = 1) => Runtime.Step(frames);

    public void Run(float seconds) => Runtime.Run(seconds);

    /// <summary>Runs a console command, and waits for the game if that started it again.</summary>
    public void Execute(string line)
    {
        Assert.True(DevConsole.Execute(line), $"\"{line}\" failed: {Runtime.Logged.LastOrDefault()}");
        WaitUntilPlayable();
    }

    /// <summary>Sets the farmer down somewhere, with the camera on them.</summary>
    public void PutPlayerAt(Vector3 position)
    {
        Player.Node.Position = position;
        CameraRig.Instance.Init(Player.Node);
    }

    /// <summary>
    /// Calls <paramref name="look"/> in every frame from now on, among the updates, where the game's own components
    /// look at the farm.
    /// </summary>
    public void WatchEveryFrame(Action look) => Scenes.Root.AddChild("Watch").Add(new Watch(look));

    /// <summary>Whether a design event of this name has been sent, in any launch.</summary>
    public bool HasSent(string designEvent) =>
        Tracked.Exists(sent => sent is DesignEvent && sent.EventName == designEvent);

    /// <summary>
    /// Keeps the file as it stands when the kit first hears of gems or coins spent: what a game killed just after the
    /// payment comes back with. The function gives it, or nothing while nothing has been spent.
    /// </summary>
    public Func<FarmSave?> WatchFileAtPayment()
    {
        FarmSave? seen = null;
        AnalyticsEventTracker.EventTracked += sent =>
        {
            if (sent is ResourceFlow { FlowType: ResourceFlowType.Sink })
                seen ??= ReadSaveFile();
        };
        return () => seen;
    }

    /// <inheritdoc cref="TestRuntime.Relaunch"/>
    public void Relaunch(TimeSpan after = default, bool crash = false)
    {
        Runtime.Relaunch(after, crash);
        Launch();
    }

    /// <summary>Fails the test if the game asked for a sound that it does not have, which it only logs.</summary>
    public void Dispose()
    {
        Runtime.Dispose();
        Assert.DoesNotContain(Runtime.Logged, entry => entry.Message.StartsWith("No Audio source named"));
    }

    private void Launch()
    {
        Launcher.ReadAhead();
        Launcher.Install(Settings, HasSplash);
        if (WrapCloud != null && AccountManager.Platform is { } cloud)
            AccountManager.Platform = WrapCloud(cloud);
        if (FirstWorld != null)
            WorldContent.Register(WorldContent.Names[0], FirstWorld);
        foreach (var (index, text) in LaterWorlds.Index())
            WorldContent.Register(WorldContent.Names.ElementAtOrDefault(index + 1) ?? $"Later{index}", text);
        AnalyticsEventTracker.EventTracked += Tracked.Add;
        Runtime.Runtime.Start();
        WaitUntilPlayable();
    }

    private void WaitUntilPlayable()
    {
        Runtime.RunUntil(() => GameManagerBase.IsGameInitialized);
        if (!HasTutorial && !Save.TutoFinished)
            TutoManager.Instance.SkipTutorial();
    }

    private sealed class Watch(Action look) : Component, IUpdatable
    {
        public void Update() => look();
    }
}
