namespace Vorn.Sdk.Foundation;

/// <summary>Lets stored data and configurations go on naming a type by a full name that it no longer has.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct, AllowMultiple = true, Inherited = false)]
public sealed class FormerlyKnownAsAttribute(string previousName) : Attribute
{
    public string PreviousName { get; } = previousName;
}
