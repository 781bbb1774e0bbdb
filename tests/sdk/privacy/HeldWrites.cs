namespace Vorn.Sdk.Tests;

/// <summary>
/// The real disk, where each asynchronous write waits at the door until the test lets it through, so that a test
/// can see whether two writes of one file are under way at once.
/// </summary>
internal sealed class HeldWrites : IFileSystem
{
    private readonly IFileSystem _disk = new DefaultFileSystem();
    private readonly TaskCompletionSource _door = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int _underWay;

    /// <summary>The most writes that were under way at one moment.</summary>
    public int MostAtOnce { get; private set; }

    public void Open() => _door.TrySetResult();

    public async Task WriteTextFileAsync(
        string relativeFilePath, TargetDirectory targetDirectory, string contents, bool useTwoStepSave)
    {
        MostAtOnce = Math.Max(MostAtOnce, Interlocked.Increment(ref _underWay));
        try
        {
            await _door.Task;
            await _disk.WriteTextFileAsync(relativeFilePath, targetDirectory, contents, useTwoStepSave);
        }
        finally
        {
            Interlocked.Decrement(ref _underWay);
        }
    }

    public bool FileExists(string absoluteFilePath) => _disk.FileExists(absoluteFilePath);

    public IEnumerable<string> EnumerateFiles(
        string relativePath, TargetDirectory targetDirectory, FileSearchOptions options) =>
        _disk.EnumerateFiles(relativePath, targetDirectory, options);

    public IEnumerable<Foundation.FileInfo> EnumerateFileInfos(
        string relativePath, TargetDirectory targetDirectory, FileSearchOptions options) =>
        _disk.EnumerateFileInfos(relativePath, targetDirectory, options);

    public bool DeleteFile(string relativeFilePath, TargetDirectory targetDirectory) =>
        _disk.DeleteFile(relativeFilePath, targetDirectory);

    public IFileWriterStream OpenWritingStream(string absoluteFilePath, FileMode fileMode, FileShare fileShare) =>
        _disk.OpenWritingStream(absoluteFilePath, fileMode, fileShare);

    public void MoveFile(string sourceFileName, string destFileName) => _disk.MoveFile(sourceFileName, destFileName);

    public string[] ReadTextFileLines(string relativeFilePath, TargetDirectory targetDirectory) =>
        _disk.ReadTextFileLines(relativeFilePath, targetDirectory);

    public Task<string[]> ReadTextFileLinesAsync(string relativeFilePath, TargetDirectory targetDirectory) =>
        _disk.ReadTextFileLinesAsync(relativeFilePath, targetDirectory);

    public string ReadTextFile(string relativeFilePath, TargetDirectory targetDirectory) =>
        _disk.ReadTextFile(relativeFilePath, targetDirectory);

    public Task<string> ReadTextFileAsync(string relativeFilePath, TargetDirectory targetDirectory) =>
        _disk.ReadTextFileAsync(relativeFilePath, targetDirectory);

    public Task<byte[]> ReadBinaryFileAsync(string relativeFilePath, TargetDirectory targetDirectory) =>
        _disk.ReadBinaryFileAsync(relativeFilePath, targetDirectory);

    public Task<string?> TryReadTextFileAsync(string relativeFilePath, TargetDirectory targetDirectory) =>
        _disk.TryReadTextFileAsync(relativeFilePath, targetDirectory);

    public void WriteTextFile(
        string relativeFilePath, TargetDirectory targetDirectory, string contents, bool useTwoStepSave) =>
        _disk.WriteTextFile(relativeFilePath, targetDirectory, contents, useTwoStepSave);
}
