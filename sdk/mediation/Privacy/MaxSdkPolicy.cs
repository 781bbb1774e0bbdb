using Vorn.Sdk.Privacy;

namespace Vorn.Sdk.MediationMax;

/// <summary>What the mediation service may do with this user.</summary>
public sealed class MaxSdkPolicy : IPolicy
{
    /// <summary>Whether it may tailor ads.</summary>
    public bool HasUserConsent { get; set; }

    /// <summary>Whether it may be started at all.</summary>
    public bool IsInitializationAllowed { get; set; }
}
