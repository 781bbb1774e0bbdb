using Vorn.Sdk.LiveOps;
using VornGames.Dravik;
using VornGames.Velkor;

namespace Vorn.Sdk.Tests;

/// <summary>The real kit on its shipped files, in a runtime that has nothing else in it.</summary>
public sealed class KitRun(KitOptions? options = null, string? shippedFolder = null) : IDisposable
{
    public TestRuntime Runtime { get; } = new(defaults =>
        defaults with { ShippedFolder = shippedFolder ?? defaults.ShippedFolder });

    public ConfigSource Source => LiveOpsService.Instance.ConfigInfo.Source;

    /// <summary>The warnings and errors so far, those still on their way to the log included.</summary>
    public string[] Complaints
    {
        get
        {
            Runtime.Run(0.2f);
            return [.. Runtime.Logged.Where(IsComplaint).Select(entry => entry.ToString())];
        }
    }

    public int Int(string key) => Config.DvrDatabase.Ints.GetOrCreate(key, -1);

    public string PathOf(params string[] parts) => Path.Combine([Runtime.DataFolder, "Vorn", .. parts]);

    /// <summary>Starts the kit and runs until its first fetch is over.</summary>
    public void Launch()
    {
        Start();
        Runtime.RunUntil(() => Config.Initialized);
        Runtime.Step(2);
    }

    public void Start()
    {
        var manifest = new VelkorManifestConfiguration();
        manifest.SetEntry("test-token", "manifest", "token");
        Resources.Register(VelkorManifestConfiguration.ResourcePath, () => manifest);
        Kit.Install(options ?? new KitOptions());
        Runtime.Runtime.Start();
    }

    /// <summary>Quits, or is killed without a chance to save, and starts again on the same data.</summary>
    public void Relaunch(bool crash = false)
    {
        Runtime.Relaunch(crash: crash);
        Launch();
    }

    /// <summary>Fetches, and lets the catalog catch up.</summary>
    public void Fetch()
    {
        Runtime.Finish(Config.UpdateConfiguration());
        Runtime.Step(2);
    }

    public void Dispose() => Runtime.Dispose();

    // Attribution back ends come from outside the kit, so it is right to miss them here.
    private static bool IsComplaint(LogEntry entry) =>
        entry.Kind != LogKind.Info && !entry.Message.Contains("No attribution service found.");
}
