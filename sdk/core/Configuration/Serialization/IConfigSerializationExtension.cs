using Newtonsoft.Json;

namespace Vorn.Sdk.Configuration;

/// <summary>Says which member types configs may have. Every implementation in the kit is found and used.</summary>
public interface IConfigSerializationExtension
{
    bool CanSerialize(Type memberType);

    IEnumerable<JsonConverter> CreateConverters() => [];
}
