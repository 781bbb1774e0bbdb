using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Vorn.Sdk.Foundation;

/// <summary>
/// Reads and writes "$type" tags. Tags arrive from the network, so they resolve only among the kit's own types. The
/// kit's modules share one assembly: a tag's module is written as the type's namespace and ignored on reading.
/// </summary>
public class FormerlyKnownAsBinder : ISerializationBinder
{
    public Type BindToType(string? assemblyName, string typeName) =>
        ReflectionUtility.GetType(typeName) is { } type && type.Assembly == ReflectionUtility.KitAssembly
            ? type
            : throw new JsonSerializationException($"Could not find type '{typeName}'.");

    public virtual void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
    {
        assemblyName = serializedType.Namespace;
        typeName = serializedType.FullName;
    }
}
