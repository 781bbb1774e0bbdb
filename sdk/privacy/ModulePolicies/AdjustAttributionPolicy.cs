using Vorn.Sdk.Privacy;

namespace Vorn.Sdk.Adjust;

/// <summary>What the attribution back end may do.</summary>
public sealed class AdjustAttributionPolicy : IPolicy
{
    public bool IsAdPersonalizationGranted { get; set; }

    public bool IsAdUserDataGranted { get; set; }

    public bool IsInitializationAllowed { get; set; }
}
