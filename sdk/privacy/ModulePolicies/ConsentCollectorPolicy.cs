using Vorn.Sdk.Privacy;

namespace VornGames.Velkor.Privacy;

/// <summary>The player's two answers as they were given, for the core to pass on.</summary>
[PolicyModule("VornGames.Velkor.Core")]
public sealed class ConsentCollectorPolicy : IPolicy
{
    public AdsTailoringConsentStatus AdsTailoringConsentStatus { get; set; }

    public TrackingConsentStatus TrackingConsentStatus { get; set; }

    string? IPolicy.AnalyticsIdentifier => null;
}
