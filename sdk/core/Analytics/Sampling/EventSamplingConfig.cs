using Vorn.Sdk.Configuration;

namespace VornGames.Velkor.EventSampling;

/// <summary>Which share of all installs sends which events, from 0 to 1.</summary>
public abstract class EventSamplingConfig
{
    public float DefaultSampling { get; set; } = 1;

    /// <summary>The first that matches an event's name holds for it.</summary>
    public EventSamplingInfo[]? Overrides { get; set; } = [];
}

/// <summary>The share for the events whose names match a pattern.</summary>
public sealed class EventSamplingInfo
{
    public string EventMatchRegex { get; set; } = "";

    public float Sampling { get; set; }
}

[Config("sdk-analytics-sampling")]
public sealed class AnalyticsSamplingConfig : EventSamplingConfig;
