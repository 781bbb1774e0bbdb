namespace Vorn.Sdk.Foundation;

/// <summary>Which files of a folder a listing holds.</summary>
public sealed record FileSearchOptions(string Pattern = "*", bool IncludeSubdirectories = false);
