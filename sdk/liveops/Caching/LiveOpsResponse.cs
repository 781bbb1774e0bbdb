namespace Vorn.Sdk.LiveOps;

/// <summary>An accepted configuration, decoded and ready to be resolved.</summary>
/// <param name="SegmentationData">The segment overrides, when the data names a file of them.</param>
internal sealed record LiveOpsResponse(
    ConfigResponseData LiveOpsData,
    SegmentConfigs? SegmentationData,
    ConfigSource Source,
    bool WillProduceSameConfigAsPrevious = false);
