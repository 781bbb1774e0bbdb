namespace Vorn.Sdk.LiveOps;

/// <summary>Facts about the configuration in force.</summary>
public sealed record ConfigInfo(ConfigSource Source);
