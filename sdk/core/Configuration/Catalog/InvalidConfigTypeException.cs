namespace Vorn.Sdk.Configuration;

/// <summary>A type was asked for as a config that cannot be one.</summary>
public sealed class InvalidConfigTypeException(Type type, string reason)
    : Exception($"Type {type.Name} is an invalid config type. {reason}");
