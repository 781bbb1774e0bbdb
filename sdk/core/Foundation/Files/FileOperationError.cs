namespace Vorn.Sdk.Foundation;

/// <summary>Why a file operation failed.</summary>
public enum FileOperationError
{
    Other = 0,
    NoDiskSpace = 1,
    SharingViolation = 2,
    FileNotFound = 3,
}
