/*
 * Implements the kit's file access over System.IO. A path is first resolved against its
 * TargetDirectory, then reads, writes and moves run inside Attempt, which turns whatever they
 * throw into a FileOperationException. Writes are first refused under StreamingAssets, and that
 * refusal reaches the caller as a plain InvalidOperationException. Deleting reports failure by its
 * result, and listings let their exceptions through unwrapped. Asynchronous methods run their
 * synchronous counterparts through Background.Run.
 */
namespace Vorn.Sdk.Foundation;

/// <summary>The real disk. Asynchronous operations run in the background and never need the main thread.</summary>
public sealed class DefaultFileSystem(ILogger logger) : IFileSystem
{
    public DefaultFileSystem()
        : this(LoggerFactory.Create(typeof(DefaultFileSystem)))
    {
    }

    public bool FileExists(string absoluteFilePath) => File.Exists(absoluteFilePath);

    public IEnumerable<string> EnumerateFiles(
        string relativePath, TargetDirectory targetDirectory, FileSearchOptions options) =>
        List(targetDirectory.ToPath(relativePath), options).Select(file => file.FullName);

    /// <summary>
    /// Converts to the kit's own FileInfo record, so that callers don't hold a System.IO object;
    /// the length is the one seen while listing.
    /// </summary>
    public IEnumerable<FileInfo> EnumerateFileInfos(
        string relativePath, TargetDirectory targetDirectory, FileSearchOptions options) =>
        List(targetDirectory.ToPath(relativePath), options).Select(file => new FileInfo(file.FullName, file.Length));

    public bool DeleteFile(string relativeFilePath, TargetDirectory targetDirectory)
    {
        // Shipped data is never deleted, and the answer is false even if no such file exists.
        if (targetDirectory == TargetDirectory.StreamingAssets)
            return false;

        // Resolving the path is inside the try as well, so a malformed path gives false rather
        // than an exception.
        try
        {
            File.Delete(targetDirectory.ToPath(relativeFilePath));
            return true;
        }
        catch (Exception failure)
        {
            // File.Delete says nothing about a missing file but throws for a missing folder;
            // either way the file is gone, so both give true.
            return failure is DirectoryNotFoundException;
        }
    }

    public IFileWriterStream OpenWritingStream(string absoluteFilePath, FileMode fileMode, FileShare fileShare)
    {
        // Stays outside Attempt, which would otherwise wrap the refusal in a
        // FileOperationException.
        ThrowIfShipped(absoluteFilePath);
        return Attempt(absoluteFilePath, path =>
        {
            Application.PrepareFolderOf(path);
            // Must come before the open, or the stream would write through a link into the file it
            // leads to.
            FileLinks.Remove(path);
            // FileStream rejects Append combined with read access, so that mode asks for writing
            // alone.
            var access = fileMode == FileMode.Append ? FileAccess.Write : FileAccess.ReadWrite;
            return new FileWritingStream(new StreamWriter(new FileStream(path, fileMode, access, fileShare)));
        });
    }

    /// <summary>
    /// A failure names the source path, even when the destination caused it.
    /// </summary>
    public void MoveFile(string sourceFileName, string destFileName) =>
        Attempt(sourceFileName, path => File.Move(path, destFileName));

    public string[] ReadTextFileLines(string relativeFilePath, TargetDirectory targetDirectory) =>
        Read("text", targetDirectory.ToPath(relativeFilePath), File.ReadAllLines);

    public Task<string[]> ReadTextFileLinesAsync(string relativeFilePath, TargetDirectory targetDirectory) =>
        Background.Run(() => ReadTextFileLines(relativeFilePath, targetDirectory));

    public string ReadTextFile(string relativeFilePath, TargetDirectory targetDirectory) =>
        Read("text", targetDirectory.ToPath(relativeFilePath), File.ReadAllText);

    public Task<string> ReadTextFileAsync(string relativeFilePath, TargetDirectory targetDirectory) =>
        Background.Run(() => ReadTextFile(relativeFilePath, targetDirectory));

    public Task<byte[]> ReadBinaryFileAsync(string relativeFilePath, TargetDirectory targetDirectory) =>
        Background.Run(() => Read("binary", targetDirectory.ToPath(relativeFilePath), File.ReadAllBytes));

    public async Task<string?> TryReadTextFileAsync(string relativeFilePath, TargetDirectory targetDirectory) =>
        FileExists(targetDirectory.ToPath(relativeFilePath))
            ? await ReadTextFileAsync(relativeFilePath, targetDirectory)
            : null;

    public void WriteTextFile(
        string relativeFilePath, TargetDirectory targetDirectory, string contents, bool useTwoStepSave)
    {
        string target = targetDirectory.ToPath(relativeFilePath);
        logger.LogTrace($"Writing text file to {target}.");
        // Comes before the try, so that a refused write does not reach the draft clean-up in the
        // finally block.
        ThrowIfShipped(target);
        // The clean-up cannot hide a failed write: DeleteFile returns false instead of throwing,
        // so the write's own exception goes on to the caller.
        try
        {
            Attempt(target, path =>
            {
                Application.PrepareFolderOf(path);
                if (useTwoStepSave)
                {
                    AtomicFile.WriteText(path, contents);
                }
                else
                {
                    FileLinks.Remove(path);
                    File.WriteAllText(path, contents);
                }
            });
        }
        finally
        {
            // A crash during an earlier two-step save may have left its draft behind, and a failed write too.
            DeleteFile(AtomicFile.DraftOf(target), TargetDirectory.None);
        }
    }

    public Task WriteTextFileAsync(
        string relativeFilePath, TargetDirectory targetDirectory, string contents, bool useTwoStepSave) =>
        Background.Run(() => WriteTextFile(relativeFilePath, targetDirectory, contents, useTwoStepSave));

    /// <summary>
    /// An iterator: the folder is checked and read only once the caller iterates, so failures such
    /// as denied access surface in the caller's loop, not at the call.
    /// </summary>
    private static IEnumerable<System.IO.FileInfo> List(string path, FileSearchOptions options)
    {
        if (!Directory.Exists(path))
            yield break;

        var depth = options.IncludeSubdirectories ? SearchOption.AllDirectories : SearchOption.TopDirectoryOnly;
        foreach (var file in new DirectoryInfo(path).EnumerateFiles(options.Pattern, depth))
            yield return file;
    }

    private static void ThrowIfShipped(string path)
    {
        if (IsShipped(path))
            throw new InvalidOperationException("Cannot write to StreamingAssets directory outside of Editor!");
    }

    private static bool IsShipped(string path)
    {
        // Both are resolved first, so that no "..", "." or relative path steps around the test.
        string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(TargetDirectory.StreamingAssets.ToPath()));
        try
        {
            string resolved = Path.GetFullPath(path);
            // The added separator keeps neighbours out: with root "/app/StreamingAssets",
            // "/app/StreamingAssets/a.txt" matches but "/app/StreamingAssetsOld/a.txt" does not.
            // Ignoring case covers file systems that treat both spellings as one folder.
            return resolved.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.OrdinalIgnoreCase);
        }
        catch (ArgumentException)
        {
            // A path that the system cannot resolve names no file, and the operation itself fails on it.
            return false;
        }
    }

    /// <summary>
    /// Adapts an operation without a result to the generic overload; the true it returns is
    /// discarded.
    /// </summary>
    private static void Attempt(string path, Action<string> operation) => Attempt(path, resolved =>
    {
        operation(resolved);
        return true;
    });

    /// <summary>
    /// The path is handed to the operation and also named in the exception, so the two agree.
    /// </summary>
    private static T Attempt<T>(string path, Func<string, T> operation)
    {
        try
        {
            return operation(path);
        }
        catch (Exception failure)
        {
            throw new FileOperationException(path, failure);
        }
    }

    /// <summary>
    /// The kind serves only the trace message, which is logged before the read and so also precedes
    /// a failed one.
    /// </summary>
    private T Read<T>(string kind, string path, Func<string, T> read)
    {
        logger.LogTrace($"Reading {kind} file from {path}.");
        return Attempt(path, read);
    }

    private sealed class FileWritingStream(StreamWriter writer) : IFileWriterStream
    {
        public StreamWriter Writer => writer;

        public void Dispose() => writer.Dispose();
    }
}
