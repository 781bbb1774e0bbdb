using Newtonsoft.Json;

namespace VornGames.Velkor;

/// <summary>
/// What analytics remembers on the device. A failure is logged, and leaves it usable in memory. A file that is there
/// but cannot be opened is not written over during the run, as the next run may read it.
/// </summary>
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

    // A value that does not fit, such as a date beyond the calendar, costs only itself rather than all that follows
    // it, which the next save would lose for good.
    private static readonly JsonSerializerSettings Reading = new(Layout)
    {
        Error = (_, failure) =>
        {
            Logger.LogWarning($"An analytics value is passed over. {failure.ErrorContext.Error.Message}");
            failure.ErrorContext.Handled = true;
        },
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

    private bool _isHeldElsewhere;

    public void Load()
    {
        if (Files.FileExists(FilePath, TargetDirectory.Persistent))
        {
            Logger.Guard(() => Populate(ReadFile()), "Error reading from file");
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
            if (_isHeldElsewhere)
                return;

            string json = JsonConvert.SerializeObject(this, Layout);
            Files.WriteTextFile(FilePath, TargetDirectory.Persistent, json, useTwoStepSave: true);
            AnalyticsDatabaseUpdated?.Invoke();
        },
        "Error saving AnalyticsDatabase");

    private string ReadFile()
    {
        try
        {
            return Files.ReadTextFile(FilePath, TargetDirectory.Persistent);
        }
        catch (FileOperationException failure) when (failure.Error != FileOperationError.FileNotFound)
        {
            _isHeldElsewhere = true;
            throw;
        }
    }

    private void Populate(string json)
    {
        if (string.IsNullOrWhiteSpace(json))
            return;

        Logger.Guard(() => KitJson.Populate(json, this, Reading), "Error error populating object from json");
    }
}
