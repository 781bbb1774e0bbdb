using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tillhaven.Framework;

/// <summary>
/// Writes and reads objects as compact JSON. File names count from the data folder and may not lead out of it.
/// Reading fills a newly constructed object, so stored items follow those that its lists start with.
/// </summary>
public static class JSONUtils
{
    private static readonly JsonSerializerSettings Settings = new() { ContractResolver = new SaveContractResolver() };

    /// <summary>
    /// Replaces the file in one step. A failure leaves it as it was, and goes to the caller. A data folder that was
    /// removed while the game ran is made again, as the game still holds all that the file is to keep.
    /// </summary>
    public static void SaveJson(object obj, string filePath)
    {
        string path = GetPath(filePath);
        Application.PrepareDataFolder();
        AtomicFile.WriteText(path, ToJson(obj));
    }

    public static string ToJson(object obj) => JsonConvert.SerializeObject(obj, Settings);

    /// <summary>The file's object, or nothing when the file is missing or empty.</summary>
    /// <exception cref="JsonException">The text is no <typeparamref name="T"/>.</exception>
    /// <exception cref="IOException">The file cannot be opened just now.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be opened.</exception>
    public static T? LoadJson<T>(string filePath) => LoadJson<T>(filePath, out _);

    /// <summary>
    /// As <see cref="LoadJson{T}(string)"/>, and whether every value fitted its member: one that did not has its
    /// default in the object, and only the file still holds it.
    /// </summary>
    public static T? LoadJson<T>(string filePath, out bool isWhole)
    {
        Log.Info($"JSON> Loading {filePath}");
        var notes = new ReadingNotes(takesMisfits: true);
        try
        {
            // Asking File.Exists first would take a file that we may not look at for one that is not there.
            return Parse<T>(File.ReadAllText(GetPath(filePath)), notes);
        }
        catch (Exception failure) when (failure is FileNotFoundException or DirectoryNotFoundException)
        {
            Log.Info($"JSON> File not found {filePath}");
            return default;
        }
        finally
        {
            isWhole = !notes.HasPassedOver;
        }
    }

    /// <summary>The text's object, or nothing, with a warning when the text is no <typeparamref name="T"/>.</summary>
    public static T? FromJson<T>(string json) => FromJson<T>(json, new ReadingNotes(takesMisfits: true));

    /// <summary>
    /// As <see cref="FromJson{T}(string)"/>, but a value of the wrong kind or beyond its range gives nothing too, where
    /// it would take its default: for a copy that is to take the place of another, and that would lose what the other
    /// holds there, for good once it is written over it.
    /// </summary>
    public static T? FromWholeJson<T>(string json) => FromJson<T>(json, new ReadingNotes(takesMisfits: false));

    private static T? FromJson<T>(string json, ReadingNotes notes)
    {
        try
        {
            return Parse<T>(json, notes);
        }
        catch (JsonException failure)
        {
            Log.Warning($"Failed parsing json : {failure.Message}");
            return default;
        }
    }

    /// <summary>The full path of a file, unless its name is empty or leads out of the data folder.</summary>
    public static bool TryGetPath(string? filePath, [NotNullWhen(true)] out string? fullPath)
    {
        fullPath = string.IsNullOrWhiteSpace(filePath) || filePath.Contains('\0')
            ? null
            : PathWithin(Application.DataFolder, filePath);
        return fullPath != null;
    }

    /// <summary>The full path of a file named from a folder, or null where the name leads out of the folder.</summary>
    internal static string? PathWithin(string folder, string filePath)
    {
        // A drive's root keeps its separator, where any other folder has it added.
        folder = Path.GetFullPath(folder);
        if (!Path.EndsInDirectorySeparator(folder))
            folder += Path.DirectorySeparatorChar;

        string resolved = Path.TrimEndingDirectorySeparator(Path.GetFullPath(filePath, folder));
        return resolved.Length > folder.Length && resolved.StartsWith(folder, StringComparison.Ordinal)
            ? resolved
            : null;
    }

    /// <summary>As <see cref="TryGetPath"/>, for a name that must be good.</summary>
    public static string GetPath(string filePath) =>
        TryGetPath(filePath, out string? fullPath)
            ? fullPath
            : throw new ArgumentException($"\"{filePath}\" is no file under the data folder.", nameof(filePath));

    // The reader lets overflows, bad casts and whatever a record throws through as they are. To a caller they all
    // mean the same: the text does not fit.
    private static T? Parse<T>(string json, ReadingNotes notes)
    {
        // A power cut can leave a file full of zeros, which the reader would take for an empty one.
        if (json.StartsWith('\0'))
            throw new JsonSerializationException("The text has been zeroed.");

        try
        {
            var settings = new JsonSerializerSettings(Settings)
            {
                Context = ContextOf(notes),

                // The reader would make a date of each text shaped like one, and throw past every member's own reading
                // at one beyond the calendar, such as "/Date(253402300800000)/": kept a text, it is the date member's
                // to refuse.
                DateParseHandling = DateParseHandling.None,
            };
            return JsonConvert.DeserializeObject<T>(json, settings);
        }
        catch (Exception failure) when (failure is not JsonException)
        {
            var cause = failure is TargetInvocationException { InnerException: { } inner } ? inner : failure;
            throw new JsonSerializationException(cause.Message, cause);
        }
    }

    // The reader hands its converters the state of one reading in this alone, whose maker is marked obsolete for the
    // old formatters' sake.
#pragma warning disable SYSLIB0050
    private static StreamingContext ContextOf(ReadingNotes notes) => new(StreamingContextStates.All, notes);
#pragma warning restore SYSLIB0050
}
