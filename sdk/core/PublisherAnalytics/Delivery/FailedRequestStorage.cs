using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Vorn.Sdk.Analytics.VornAnalytics;

/// <summary>
/// The batches that wait on disk for a better moment, a few to a file. When every file is taken, the one with the
/// oldest events makes room for the new. A file that is being sent again stays until each of its batches has gone
/// one way or the other, so that a game killed meanwhile sends it again rather than losing it. One caller at a time.
/// </summary>
internal sealed partial class FailedRequestStorage(IFileSystem files, ILogger logger)
{
    private const string Folder = "VornAnalytics/FailedRequests";
    private const int MostRequestsPerFile = 20;

    // Several hours of play. A service that is gone for good must not fill the player's disk.
    private const int MostFiles = 200;

    private readonly JsonSerializer _reader = JsonSerializer.Create(KitJson.ReaderSettings);
    private readonly List<string> _openRequests = [];
    private readonly HashSet<string> _undeletable = [];
    private string? _openFile;
    private Queue<string>? _oldestFirst;
    private string? _sendingFile;

    /// <param name="batch">The batch to keep.</param>
    /// <param name="dropped">The stored batches that made room for it, which are then lost.</param>
    /// <returns>False when the batch could not be kept.</returns>
    public bool Write(EventBatch batch, out List<EventBatch> dropped)
    {
        dropped = [];
        if (_openFile == null || _openRequests.Count == MostRequestsPerFile)
        {
            _openFile = AllFileNames().FirstOrDefault(name => !files.FileExists(name, TargetDirectory.Persistent))
                ?? MakeRoom(dropped);
            _openRequests.Clear();
        }

        try
        {
            string file = _openFile ?? throw new IOException("The storage is full.");
            string entry = JsonConvert.SerializeObject(batch);
            string text = $"[{string.Join(",\n", _openRequests.Append(entry))}]";
            files.WriteTextFile(file, TargetDirectory.Persistent, text, useTwoStepSave: true);
            _openRequests.Add(entry);
            return true;
        }
        catch (Exception failure) when (failure is IOException or FileOperationException or JsonException)
        {
            logger.LogWarning($"Error while writing requests to disk. {failure.Message}");
            return false;
        }
    }

    /// <summary>
    /// Hands out the batches of the file with the oldest events, which stays on the disk until
    /// <see cref="FinishSending"/>. None means that the storage is empty. Names are reused as files are sent or make
    /// room, so a name says nothing of a file's age.
    /// </summary>
    public List<EventBatch> TakeOneFile()
    {
        FinishSending();

        // The batches written from now on must not join those that are on their way.
        _openFile = null;
        foreach (string path in OldestFirst())
        {
            var batches = Read(path);
            if (batches.Count > 0)
            {
                _sendingFile = path;
                return batches;
            }

            Delete(path);
        }

        return [];
    }

    /// <summary>Deletes the file whose batches were handed out: each is sent, lost or stored again.</summary>
    public void FinishSending()
    {
        if (_sendingFile != null)
            Delete(_sendingFile);

        _sendingFile = null;
    }

    // What cannot be deleted would be sent again after every success.
    private void Delete(string path)
    {
        if (!files.DeleteFile(path))
            _undeletable.Add(path);
    }

    /// <summary>
    /// Deletes the file whose first event is the oldest, adds its batches to <paramref name="dropped"/>, and gives its
    /// name to the next batches. A player who stays offline for months would otherwise keep the first hours for good
    /// and lose everything after.
    /// </summary>
    private string? MakeRoom(List<EventBatch> dropped)
    {
        if (OldestFirst().FirstOrDefault() is not { } oldest)
            return null;

        var batches = Read(oldest);
        if (!files.DeleteFile(oldest, TargetDirectory.None))
            return null;

        dropped.AddRange(batches);

        string name = Path.GetFileName(oldest);
        logger.LogWarning($"The storage of failed requests is full, so {name}, the oldest, is dropped.");
        return $"{Folder}/{name}";
    }

    /// <summary>The stored files, each handed out once, from the oldest.</summary>
    private IEnumerable<string> OldestFirst()
    {
        // The files are read once for a round of them: those written meanwhile are newer than all of them.
        if (_oldestFirst is not { Count: > 0 })
        {
            var stored = StoredPaths().Where(path => path != _sendingFile && !_undeletable.Contains(path));
            _oldestFirst = new(stored.OrderBy(FirstTimestamp, StringComparer.Ordinal));
        }

        while (_oldestFirst.TryDequeue(out string? path))
            yield return path;
    }

    // Events are stamped in a form that sorts as text. A file without a readable stamp is damaged: it goes first.
    private string FirstTimestamp(string path)
    {
        try
        {
            var found = FirstTimestampPattern.Match(files.ReadTextFile(path, TargetDirectory.None));
            return found.Success ? found.Groups[1].Value : "";
        }
        catch (FileOperationException)
        {
            return "";
        }
    }

    private IEnumerable<string> StoredPaths() =>
        files.EnumerateFiles(Folder, TargetDirectory.Persistent, new FileSearchOptions("requests_*.json"));

    [GeneratedRegex("\"timestamp\":\"([^\"]*)\"")]
    private static partial Regex FirstTimestampPattern { get; }

    // The file being sent again makes room for the batches of its own that fail once more.
    private IEnumerable<string> AllFileNames() => Enumerable.Range(0, MostFiles + (_sendingFile == null ? 0 : 1))
        .Select(index => $"{Folder}/requests_{index}.json");

    // A damaged entry costs only itself, and a file cut short only what follows the cut.
    private List<EventBatch> Read(string path)
    {
        List<EventBatch> batches = [];
        try
        {
            using var reader = new JsonTextReader(new StringReader(files.ReadTextFile(path, TargetDirectory.None)))
            {
                DateParseHandling = DateParseHandling.None,
            };
            if (!reader.Read() || reader.TokenType != JsonToken.StartArray)
                throw new JsonReaderException("The file holds no list of requests.");

            while (reader.Read() && reader.TokenType != JsonToken.EndArray)
            {
                if (ReadEntry(JToken.ReadFrom(reader)) is { } batch)
                    batches.Add(batch.AsOffline());
            }
        }
        catch (Exception failure)
        {
            logger.LogError("Failed to read Vorn Analytics storage file", failure);
        }

        return batches;
    }

    private EventBatch? ReadEntry(JToken entry)
    {
        try
        {
            var batch = entry.ToObject<EventBatch>(_reader);
            if (batch?.Request.Events is { } events && events.All(sent => sent != null))
                return batch;
        }
        catch (Exception failure) when (KitJson.IsMisfit(failure))
        {
            logger.LogError("Failed to read Vorn Analytics storage file", failure);
        }

        return null;
    }
}
