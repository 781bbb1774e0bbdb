namespace Vorn.Sdk.GoogleUmp;

/// <summary>For an application that installs no consent platform: there is never anything to ask.</summary>
internal sealed class NoConsentPlatform : IConsentPlatform
{
    public ConsentStatus GetConsentStatus() => ConsentStatus.NotRequired;

    public ConsentRequirement GetPrivacyOptionsRequirementStatus() => ConsentRequirement.NotRequired;

    public Task RequestConsentInfoUpdate() => Task.CompletedTask;

    public Task LoadAndShowConsentFormIfRequired() => Task.CompletedTask;

    public Task ShowPrivacyOptionsForm() => Task.CompletedTask;
}
