/*
 * Wraps a failed file operation, sorting its cause into a FileOperationError by exception type
 * first and then by the system's error number in HResult. Classify is static because the base
 * message needs it before the instance exists.
 */
namespace Vorn.Sdk.Foundation;

/// <summary>The one exception of <see cref="IFileSystem"/>, with the failure's kind.</summary>
public sealed class FileOperationException(string filePath, Exception? inner) : Exception(
    $"File operation at {filePath} failed. Error: {Classify(inner)}. Reason: {inner?.GetType().FullName}", inner)
{
    /// <summary>
    /// Windows codes arrive as 0x8007 followed by the Win32 number; they exceed int.MaxValue, hence
    /// unchecked.
    /// </summary>
    private const int WindowsHandleDiskFull = unchecked((int)0x80070027);
    private const int WindowsDiskFull = unchecked((int)0x80070070);
    private const int WindowsSharingViolation = unchecked((int)0x80070020);

    // Elsewhere an IOException carries the system's own error number.
    private const int UnixNoSpace = 28;
    /// <summary>
    /// A file locked by another holder is reported as "would block", whose number differs by
    /// system.
    /// </summary>
    private const int LinuxWouldBlock = 11;
    private const int MacWouldBlock = 35;

    public string FilePath { get; } = filePath;

    public FileOperationError Error { get; } = Classify(inner);

    /// <summary>
    /// A null or unrecognized cause gives Other.
    /// </summary>
    private static FileOperationError Classify(Exception? failure) => failure switch
    {
        UnauthorizedAccessException => FileOperationError.SharingViolation,
        FileNotFoundException or DirectoryNotFoundException => FileOperationError.FileNotFound,
        IOException { HResult: WindowsHandleDiskFull or WindowsDiskFull or UnixNoSpace } =>
            FileOperationError.NoDiskSpace,
        IOException { HResult: WindowsSharingViolation or LinuxWouldBlock or MacWouldBlock } =>
            FileOperationError.SharingViolation,
        _ => FileOperationError.Other,
    };
}
