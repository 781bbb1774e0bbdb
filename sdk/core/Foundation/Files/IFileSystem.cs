namespace Vorn.Sdk.Foundation;

/// <summary>
/// The kit's access to files, from any thread. Text is UTF-8 without a byte-order mark. Reads, writes and moves fail
/// with a <see cref="FileOperationException"/>.
/// </summary>
public interface IFileSystem
{
    static IFileSystem Default => PerRun<DefaultFileSystem>.Value;

    bool FileExists(string absoluteFilePath);

    bool FileExists(string relativeFilePath, TargetDirectory targetDirectory) =>
        FileExists(targetDirectory.ToPath(relativeFilePath));

    IEnumerable<string> EnumerateFiles(string absolutePath, FileSearchOptions options) =>
        EnumerateFiles(absolutePath, TargetDirectory.None, options);

    /// <summary>Absolute paths, listed as the caller iterates. A missing folder is empty.</summary>
    IEnumerable<string> EnumerateFiles(string relativePath, TargetDirectory targetDirectory, FileSearchOptions options);

    IEnumerable<FileInfo> EnumerateFileInfos(string absolutePath, FileSearchOptions options) =>
        EnumerateFileInfos(absolutePath, TargetDirectory.None, options);

    IEnumerable<FileInfo> EnumerateFileInfos(
        string relativePath, TargetDirectory targetDirectory, FileSearchOptions options);

    bool DeleteFile(string absoluteFilePath) => DeleteFile(absoluteFilePath, TargetDirectory.None);

    /// <returns>Whether the file is gone, which a missing one is. It never throws.</returns>
    bool DeleteFile(string relativeFilePath, TargetDirectory targetDirectory);

    IFileWriterStream OpenWritingStream(string absoluteFilePath, FileMode fileMode, FileShare fileShare);

    void MoveFile(string sourceFileName, string destFileName, TargetDirectory targetDirectory) =>
        MoveFile(targetDirectory.ToPath(sourceFileName), targetDirectory.ToPath(destFileName));

    /// <summary>The destination must not exist.</summary>
    void MoveFile(string sourceFileName, string destFileName);

    string[] ReadTextFileLines(string absoluteFilePath) => ReadTextFileLines(absoluteFilePath, TargetDirectory.None);

    string[] ReadTextFileLines(string relativeFilePath, TargetDirectory targetDirectory);

    Task<string[]> ReadTextFileLinesAsync(string absoluteFilePath) =>
        ReadTextFileLinesAsync(absoluteFilePath, TargetDirectory.None);

    Task<string[]> ReadTextFileLinesAsync(string relativeFilePath, TargetDirectory targetDirectory);

    string ReadTextFile(string relativeFilePath, TargetDirectory targetDirectory);

    Task<string> ReadTextFileAsync(string absoluteFilePath) =>
        ReadTextFileAsync(absoluteFilePath, TargetDirectory.None);

    Task<string> ReadTextFileAsync(string relativeFilePath, TargetDirectory targetDirectory);

    Task<byte[]> ReadBinaryFileAsync(string relativeFilePath, TargetDirectory targetDirectory);

    /// <returns>Null when the file does not exist.</returns>
    Task<string?> TryReadTextFileAsync(string relativeFilePath, TargetDirectory targetDirectory);

    void WriteTextFile(string relativeFilePath, TargetDirectory targetDirectory, string contents) =>
        WriteTextFile(relativeFilePath, targetDirectory, contents, useTwoStepSave: false);

    /// <param name="useTwoStepSave">Whether a failure must leave the old content as it was.</param>
    void WriteTextFile(string relativeFilePath, TargetDirectory targetDirectory, string contents, bool useTwoStepSave);

    Task WriteTextFileAsync(string absoluteFilePath, string contents, bool useTwoStepSave) =>
        WriteTextFileAsync(absoluteFilePath, TargetDirectory.None, contents, useTwoStepSave);

    Task WriteTextFileAsync(string relativeFilePath, TargetDirectory targetDirectory, string contents) =>
        WriteTextFileAsync(relativeFilePath, targetDirectory, contents, useTwoStepSave: false);

    Task WriteTextFileAsync(
        string relativeFilePath, TargetDirectory targetDirectory, string contents, bool useTwoStepSave);
}
