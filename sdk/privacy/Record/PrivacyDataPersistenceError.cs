namespace Vorn.Sdk.Privacy;

/// <summary>Why the privacy record could not be read or written.</summary>
public enum PrivacyDataPersistenceError
{
    SerializationError,
    DeserializationError,
    FileReadException,
    FileWriteException,
}
