using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tillhaven.Engine;

/// <summary>
/// Small values that outlive the run, kept as one flat JSON object. Changes are written at the end of the frame.
/// A value of another type than the one asked for counts as missing. A file that cannot be opened is left as it is
/// for the run, whose values are then kept in memory alone. Safe on any thread.
/// </summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    private static Store Current => PerRun<Store>.Value;

    public static bool Has(string key) => Current.Read(key) != null;

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    /// <summary>The fallback, too, for a number beyond a float's range, which reads as infinite.</summary>
    public static float GetFloat(string key, float fallback = 0) =>
        Get(key, fallback) is var value && float.IsFinite(value) ? value : fallback;

    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static void Set(string key, int value) => Current.Write(key, JsonValue.Create(value));

    public static void Set(string key, float value) =>
        Current.Write(key, JsonValue.Create(float.IsFinite(value) ? value : 0));

    public static void Set(string key, string value) => Current.Write(key, JsonValue.Create(value));

    public static void Delete(string key) => Current.Write(key, null);

    /// <summary>Writes pending changes now, for a value that must survive a crash later in this frame.</summary>
    public static void SaveIfChanged() => Current.Save();

    private static T Get<T>(string key, T fallback) =>
        Current.Read(key) is JsonValue value && value.TryGetValue(out T? typed) ? typed : fallback;

    private sealed class Store
    {
        private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

        private readonly Lock _gate = new();
        private readonly string _path = Path.Combine(Application.DataFolder, FileName);
        private readonly Dictionary<string, JsonNode?> _values;
        private readonly bool _isHeldElsewhere;
        private bool _isChanged;
        private bool _isFailing;

        public Store() => (_values, _isHeldElsewhere) = Load(_path);

        public JsonNode? Read(string key)
        {
            lock (_gate)
                return _values.GetValueOrDefault(key);
        }

        public void Write(string key, JsonNode? value)
        {
            lock (_gate)
            {
                _isChanged |= !JsonNode.DeepEquals(_values.GetValueOrDefault(key), value);
                if (value == null)
                    _values.Remove(key);
                else
                    _values[key] = value;
            }
        }

        public void Save()
        {
            lock (_gate)
            {
                if (!_isChanged || _isHeldElsewhere)
                    return;

                try
                {
                    Application.PrepareFolderOf(_path);
                    AtomicFile.WriteText(_path, JsonSerializer.Serialize(_values, Indented));
                    (_isChanged, _isFailing) = (false, false);
                }
                catch (Exception failure) when (AtomicFile.IsFileFailure(failure))
                {
                    // The changes wait for the next try, at the end of the next frame; one report is enough.
                    if (!_isFailing)
                        Log.Error($"The preferences could not be saved: {failure.Message}");
                    _isFailing = true;
                }
            }
        }

        /// <returns>The values, and whether the file is there but cannot be opened, so that it must stay.</returns>
        private static (Dictionary<string, JsonNode?> Values, bool IsHeldElsewhere) Load(string path)
        {
            try
            {
                return (JsonSerializer.Deserialize<Dictionary<string, JsonNode?>>(File.ReadAllText(path)) ?? [], false);
            }
            catch (Exception failure) when (failure is FileNotFoundException or DirectoryNotFoundException)
            {
                return ([], false);
            }
            catch (JsonException failure)
            {
                Log.Warning($"The preferences could not be read and start afresh: {failure.Message}");
                return ([], false);
            }
            catch (Exception failure) when (AtomicFile.IsFileFailure(failure))
            {
                // Another program holds the file, or it may not be read just now: writing this run's values over it
                // would lose every value that it holds, which the next run can read.
                Log.Warning($"The preferences cannot be opened, so they stay as they are until the next run: "
                    + failure.Message);
                return ([], true);
            }
        }
    }
}
