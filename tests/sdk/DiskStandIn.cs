namespace Vorn.Sdk.Tests;

/// <summary>The real disk, for a stand-in that changes only the operations it overrides.</summary>
internal abstract class DiskStandIn : IFileSystem
{
    /// <summary>
    /// Protected so that an override can still do the real work before or after its own.
    /// </summary>
    protected IFileSystem Disk { get; } = new DefaultFileSystem();

    public virtual bool FileExists(string absoluteFilePath) => Disk.FileExists(absoluteFilePath);

    public virtual IEnumerable<string> EnumerateFiles(
        string relativePath, TargetDirectory targetDirectory, FileSearchOptions options) =>
        Disk.EnumerateFiles(relativePath, targetDirectory, options);

    public virtual IEnumerable<Foundation.FileInfo> EnumerateFileInfos(
        string relativePath, TargetDirectory targetDirectory, FileSearchOptions options) =>
        Disk.EnumerateFileInfos(relativePath, targetDirectory, options);

    public virtual bool DeleteFile(string relativeFilePath, TargetDirectory targetDirectory) =>
        Disk.DeleteFile(relativeFilePath, targetDirectory);

    /// <summary>
    /// An override here sees only the opening; to affect later writes it has to return a stream of
    /// its own around this one.
    /// </summary>
    public virtual IFileWriterStream OpenWritingStream(
        string absoluteFilePath, FileMode fileMode, FileShare fileShare) =>
        Disk.OpenWritingStream(absoluteFilePath, fileMode, fileShare);

    /// <summary>
    /// Not reached by the text writes below, even with useTwoStepSave true, since those run wholly
    /// inside Disk.
    /// </summary>
    public virtual void MoveFile(string sourceFileName, string destFileName) =>
        Disk.MoveFile(sourceFileName, destFileName);

    public virtual string[] ReadTextFileLines(string relativeFilePath, TargetDirectory targetDirectory) =>
        Disk.ReadTextFileLines(relativeFilePath, targetDirectory);

    /// <summary>
    /// Goes to the asynchronous method of Disk, not to ReadTextFileLines above, so a subclass that
    /// alters reading must override both to cover both.
    /// </summary>
    public virtual Task<string[]> ReadTextFileLinesAsync(string relativeFilePath, TargetDirectory targetDirectory) =>
        Disk.ReadTextFileLinesAsync(relativeFilePath, targetDirectory);

    public virtual string ReadTextFile(string relativeFilePath, TargetDirectory targetDirectory) =>
        Disk.ReadTextFile(relativeFilePath, targetDirectory);

    public virtual Task<string> ReadTextFileAsync(string relativeFilePath, TargetDirectory targetDirectory) =>
        Disk.ReadTextFileAsync(relativeFilePath, targetDirectory);

    public virtual Task<byte[]> ReadBinaryFileAsync(string relativeFilePath, TargetDirectory targetDirectory) =>
        Disk.ReadBinaryFileAsync(relativeFilePath, targetDirectory);

    /// <summary>
    /// A null from Disk is passed on as it is.
    /// </summary>
    public virtual Task<string?> TryReadTextFileAsync(string relativeFilePath, TargetDirectory targetDirectory) =>
        Disk.TryReadTextFileAsync(relativeFilePath, targetDirectory);

    public virtual void WriteTextFile(
        string relativeFilePath, TargetDirectory targetDirectory, string contents, bool useTwoStepSave) =>
        Disk.WriteTextFile(relativeFilePath, targetDirectory, contents, useTwoStepSave);

    /// <summary>
    /// Hands back the task of Disk unawaited, so a failure inside it appears when the caller
    /// awaits.
    /// </summary>
    public virtual Task WriteTextFileAsync(
        string relativeFilePath, TargetDirectory targetDirectory, string contents, bool useTwoStepSave) =>
        Disk.WriteTextFileAsync(relativeFilePath, targetDirectory, contents, useTwoStepSave);
}
