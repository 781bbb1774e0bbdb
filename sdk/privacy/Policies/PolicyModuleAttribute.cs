namespace Vorn.Sdk.Privacy;

/// <summary>The module that a policy's tag names in the privacy record, where that is not its namespace.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class PolicyModuleAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
