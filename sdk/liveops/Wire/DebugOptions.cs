namespace Vorn.Sdk.LiveOps;

/// <summary>What a request asks the backend to explain.</summary>
public sealed record DebugOptions(bool ShowUserAttributesWarnings = false);
