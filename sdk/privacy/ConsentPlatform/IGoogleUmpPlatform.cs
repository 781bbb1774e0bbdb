namespace Vorn.Sdk.GoogleUmp;

/// <summary>What the trait provider needs of the consent platform. The tasks report their own errors.</summary>
public interface IGoogleUmpPlatform
{
    /// <summary>Whether the consent information has been brought up to date in this launch.</summary>
    bool Initialized { get; }

    Task Initialize();

    bool HasCollectedConsent();

    /// <summary>A "0" or a "1" for each purpose, or null when the platform cannot tell.</summary>
    string? GetVendorConsents();

    Task CollectConsent();

    Task OpenConsentManagement();

    ConsentRequirement GetConsentCollectionRequirement();

    bool IsConsentManagementRequired();
}
