namespace Vorn.Sdk.Foundation;

/// <summary>A listed file: its absolute path and its length in bytes.</summary>
public sealed record FileInfo(string FullName, long Length);
