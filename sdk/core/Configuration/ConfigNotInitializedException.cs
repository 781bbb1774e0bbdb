namespace Vorn.Sdk.Configuration;

/// <summary>A handle was asked for while there was no configuration service.</summary>
public sealed class ConfigNotInitializedException()
    : Exception("Configuration has not been initialized. Call 'Config.Initialize' before accessing Config.");
