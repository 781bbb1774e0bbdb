namespace Vorn.Sdk.Configuration;

/// <summary>
/// Something that changes the catalog at run time. Every implementation in the kit is found and used.
/// </summary>
public interface IPatchSource
{
    /// <summary>Of two patches that set one value, the one with the higher priority wins.</summary>
    int DefaultPatchPriority { get; }

    /// <summary>Changes whenever the source's data does.</summary>
    Guid PatchGuid { get; }

    void Initialize();

    /// <summary>Called in the background.</summary>
    Task<Patch> ReadPatchAsync();

    void Deinitialize();
}
