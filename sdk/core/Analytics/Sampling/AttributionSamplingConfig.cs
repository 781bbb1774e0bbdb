using Vorn.Sdk.Configuration;
using VornGames.Velkor.EventSampling;

namespace VornGames.Velkor;

/// <summary>Which share of all installs sends which attribution events.</summary>
[Config("sdk-attribution-sampling")]
public sealed class AttributionSamplingConfig : EventSamplingConfig;
