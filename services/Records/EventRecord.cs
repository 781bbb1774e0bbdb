using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tillhaven.Services;

/// <summary>
/// The file in which the stand-ins write down what an outside service would have received, a line of JSON each.
/// When it grows too large, its older half goes. Main thread only.
/// </summary>
public sealed class EventRecord : IDisposable
{
    public const string RelativePath = "records/events.jsonl";
    public const long MostBytes = 1024 * 1024;

    private readonly string _path = Path.Combine(Application.DataFolder, RelativePath);
    private StreamWriter? _writer;
    private bool _hasFailed;

    public static EventRecord Instance => PerRun<EventRecord>.Value;

    public void Append(JObject line)
    {
        try
        {
            if (_writer != null && !IsStillInPlace())
                Dispose();

            _writer ??= Open();
            _writer.Write(line.ToString(Formatting.None) + '\n');
            _writer.Flush();
            if (_writer.BaseStream.Position > MostBytes)
                DropOlderHalf();
        }
        catch (Exception failure) when (AtomicFile.IsFileFailure(failure))
        {
            if (!_hasFailed)
                Log.Warning($"Events cannot be recorded: {failure.Message}");
            _hasFailed = true;
        }
    }

    public void Dispose()
    {
        // Every line is flushed as it is written, so closing the file under the writer loses nothing and cannot fail.
        _writer?.BaseStream.Dispose();
        _writer = null;
    }

    /// <summary>
    /// Ends the last line of a file of lines, if a kill in the middle of it left it without its end, so that the next
    /// line is not joined to it.
    /// </summary>
    internal static void EndCutLine(string path)
    {
        if (EndsMidLine(path))
            File.AppendAllText(path, "\n");
    }

    private static bool EndsMidLine(string path)
    {
        if (!File.Exists(path))
            return false;

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        if (stream.Length == 0)
            return false;

        stream.Seek(-1, SeekOrigin.End);
        return stream.ReadByte() != '\n';
    }

    /// <summary>
    /// Whether a file of the record's own is still at its path. One removed under the writer, alone or with its folder,
    /// or a link put in its place, would take every later line along with it. A file put back under the same name is
    /// not told from the open one.
    /// </summary>
    private bool IsStillInPlace() => new FileInfo(_path) is { Exists: true, LinkTarget: null };

    private StreamWriter Open()
    {
        Application.PrepareFolderOf(_path);
        FileLinks.Remove(_path);
        EndCutLine(_path);
        return new StreamWriter(new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, 0));
    }

    private void DropOlderHalf()
    {
        Dispose();
        string text = File.ReadAllText(_path);
        AtomicFile.WriteText(_path, text[(text.IndexOf('\n', text.Length / 2) + 1)..]);
    }
}
