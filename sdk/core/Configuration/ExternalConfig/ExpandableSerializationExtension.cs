using Vorn.Sdk.Configuration.ExternalConfig;

namespace Vorn.Sdk.Configuration;

/// <summary>Allows members that are an <see cref="Expandable{T}"/>.</summary>
public sealed class ExpandableSerializationExtension : IConfigSerializationExtension
{
    public bool CanSerialize(Type memberType) => ExpandableJsonConverter.IsExpandable(memberType);
}
