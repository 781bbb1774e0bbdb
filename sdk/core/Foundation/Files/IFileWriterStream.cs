namespace Vorn.Sdk.Foundation;

/// <summary>An open file to write to. Disposing it closes the writer and the file.</summary>
public interface IFileWriterStream : IDisposable
{
    StreamWriter Writer { get; }
}
