namespace Tillhaven.Engine;

/// <summary>How strong a machine is. Its graphics memory is null where the system does not tell.</summary>
public sealed record Device(long MemoryMegabytes, int ProcessorCount, long? GraphicsMegabytes = null)
{
    private const int BytesPerMegabyte = 1024 * 1024;

    public static Device ThisMachine { get; } =
        new(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / BytesPerMegabyte, Environment.ProcessorCount);
}
