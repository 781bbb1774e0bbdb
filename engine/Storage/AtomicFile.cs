using System.Text;

namespace Tillhaven.Engine;

/// <summary>Writes files so that a crash or a full disk leaves the old content or the new, never a mixture.</summary>
public static class AtomicFile
{
    /// <summary>Writes UTF-8 without a byte-order mark.</summary>
    public static void WriteText(string path, string text) => WriteBytes(path, Encoding.UTF8.GetBytes(text));

    public static void WriteBytes(string path, ReadOnlySpan<byte> bytes)
    {
        string draft = DraftOf(path);
        try
        {
            // The draft is made anew, never opened where it lies: a link left in its place would carry the text to
            // wherever it points, outside the folder, and a named pipe would hold the write up for ever. A folder in
            // its place stays, and fails the write below.
            Discard(draft);
            using (var stream = new FileStream(draft, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(draft, path, overwrite: true);
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            Discard(draft);
            throw;
        }
    }

    /// <summary>Where the new content is written before it takes the file's place.</summary>
    public static string DraftOf(string path) => path + ".tmp";

    /// <summary>Whether an exception is the file system saying no, as opposed to a mistake in the code.</summary>
    public static bool IsFileFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;

    private static void Discard(string draft)
    {
        try
        {
            File.Delete(draft);
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            // The failed write is the one worth reporting, and the next write replaces the draft anyway.
        }
    }
}
