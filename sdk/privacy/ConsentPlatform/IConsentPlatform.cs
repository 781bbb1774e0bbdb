namespace Vorn.Sdk.GoogleUmp;

/// <summary>
/// The outside service that knows where consent is due, shows the forms and keeps the answer. It is called on the
/// main thread, and its tasks fail with a <see cref="ConsentException"/>.
/// </summary>
public interface IConsentPlatform
{
    /// <summary>The preference in which the platform leaves the answer: a "0" or a "1" for each purpose.</summary>
    const string PurposeConsentsKey = "IABTCF_PurposeConsents";

    ConsentStatus GetConsentStatus();

    /// <summary>Whether the player must be able to reopen their choices. An answer does not change it.</summary>
    ConsentRequirement GetPrivacyOptionsRequirementStatus();

    Task RequestConsentInfoUpdate();

    /// <summary>Ends when the form has closed, or at once if there is nothing to ask.</summary>
    Task LoadAndShowConsentFormIfRequired();

    Task ShowPrivacyOptionsForm();
}
