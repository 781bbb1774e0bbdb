namespace Vorn.Sdk.LiveOps;

/// <summary>Where a configuration came from.</summary>
public enum ConfigSource
{
    None = 0,

    /// <summary>The defaults that ship with the application.</summary>
    Embedded = 1,
    LocalCache = 2,
    Remote = 3,
}
