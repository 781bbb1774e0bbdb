namespace Tillhaven.Game;

/// <summary>The machines on which the game draws less often and with plainer shadows.</summary>
public static class LowEndDevices
{
    private const int LeastMemoryMegabytes = 3000;
    private const int LeastProcessors = 4;
    private const int LeastGraphicsMegabytes = 512;

    public static bool Include(Device device) =>
        device is { MemoryMegabytes: < LeastMemoryMegabytes }
            or { ProcessorCount: < LeastProcessors }
            or { GraphicsMegabytes: < LeastGraphicsMegabytes };
}
