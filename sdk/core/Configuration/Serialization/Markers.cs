namespace Vorn.Sdk.Configuration;

/// <summary>Brings a member that is not public into its config's JSON.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SerializedAttribute : Attribute;

/// <summary>Keeps a public member out of its config's JSON.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotSerializedAttribute : Attribute;

/// <summary>Marks a member as a reference to a shared object, which JSON cannot express and so leaves out.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SerializedByReferenceAttribute : Attribute;
