namespace Vorn.Sdk.Foundation;

/// <summary>The versions of the kit's modules, which are built and released as one assembly.</summary>
public static class SdkInfo
{
    private const string ModuleIdPrefix = "com.vorngames.";

    /// <param name="moduleId">Such as "com.vorngames.opentelemetry".</param>
    /// <returns>Null for a module that is not the kit's.</returns>
    public static string? GetModuleVersionString(string moduleId) =>
        moduleId.StartsWith(ModuleIdPrefix, StringComparison.Ordinal)
            ? ReflectionUtility.KitAssembly.GetName().Version?.ToString(3)
            : null;
}
