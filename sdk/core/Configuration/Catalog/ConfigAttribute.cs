namespace Vorn.Sdk.Configuration;

/// <summary>Marks a class of settings, whose parameterless constructor sets every default.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ConfigAttribute(string id) : Attribute
{
    /// <summary>The config's key in the catalog.</summary>
    public string Id { get; } = id;
}
