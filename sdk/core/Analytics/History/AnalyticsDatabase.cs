using Newtonsoft.Json;

namespace VornGames.Velkor;

/// <summary>What analytics remembers on the device. A failure is logged, and leaves it usable in memory.</summary>
public sealed class AnalyticsDatabase
{
    private const string FilePath = "Analytics/analytics-database.json";
    private const string LegacyKey = "com.vorngames.velkor.analytics-database";

    private static readonly JsonSerializerSettings Layout = new()
    {
        NullValueHandling = NullValueHandling.Ignore,
        DateParseHandling = DateParseHandling.None,
        DateTimeZoneHandling = DateTimeZoneHandling.Utc,
    };

    /// <summary>Raised after each save.</summary>
    public event Action? AnalyticsDatabaseUpdated;

    public TutorialHistory TutorialHistory { get; } = new();

    public LevelHistory LevelHistory { get; } = new();

    public AdsHistory AdsHistory { get; } = new();

    public InstallHistory InstallHistory { get; } = new();

    public AnalyticsProperties UserProperties { get; } = new();

    private static IFileSystem Files => IFileSystem.Default;

    private static ILogger Logger => LoggerFactory.Create(typeof(AnalyticsDatabase));

    public void Load()
    {
        if (Files.FileExists(FilePath, TargetDirectory.Persistent))
        {
            Logger.Guard(
                () => Populate(Files.ReadTextFile(FilePath, TargetDirectory.Persistent)), "Error reading from file");
        }
        else if (Preferences.Has(LegacyKey))
        {
            Populate(Preferences.GetString(LegacyKey));
            Save();
            if (Files.FileExists(FilePath, TargetDirectory.Persistent))
                Preferences.Delete(LegacyKey);
        }
    }

    public void Save() => Logger.Guard(
        () =>
        {
            string json = JsonConvert.SerializeObject(this, Layout);
            Files.WriteTextFile(FilePath, TargetDirectory.Persistent, json, useTwoStepSave: true);
            AnalyticsDatabaseUpdated?.Invoke();
        },
        "Error saving AnalyticsDatabase");

    private void Populate(string json)
    {
        if (string.IsNullOrWhiteSpace(json))
            return;

        Logger.Guard(() => JsonConvert.PopulateObject(json, this, Layout), "Error error populating object from json");
    }
}
