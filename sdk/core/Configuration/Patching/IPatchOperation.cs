using Newtonsoft.Json.Linq;

namespace Vorn.Sdk.Configuration;

/// <summary>One change to one config's JSON.</summary>
public interface IPatchOperation
{
    string TargetConfigId { get; }

    /// <returns>Whether it changed anything.</returns>
    bool ApplyTo(JObject config);
}
