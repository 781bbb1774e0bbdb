using System.Reflection;

namespace Vorn.Sdk.Privacy;

/// <summary>Writes each policy's "$type" tag with the module that stored records know it by.</summary>
internal sealed class PolicyTagBinder : FormerlyKnownAsBinder
{
    public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
    {
        base.BindToName(serializedType, out assemblyName, out typeName);
        assemblyName = serializedType.GetCustomAttribute<PolicyModuleAttribute>()?.Name ?? assemblyName;
    }
}
