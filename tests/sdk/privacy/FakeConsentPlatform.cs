/*
 * Stands in for the consent platform: tests set its answers through properties and read from its
 * counters how often it was asked. A form stores Purposes in Preferences and GetConsentStatus
 * looks for that entry, so an answer lasts as long as the preferences do.
 */
using Vorn.Sdk.GoogleUmp;

namespace Vorn.Sdk.Tests;

/// <summary>A consent platform in a protected region, whose calls end as the test says.</summary>
public sealed class FakeConsentPlatform : IConsentPlatform
{
    public ConsentRequirement Requirement { get; set; } = ConsentRequirement.Required;

    public Task Update { get; set; } = Task.CompletedTask;

    /// <summary>What a form stores, unless it fails.</summary>
    public string Purposes { get; set; } = "1";

    public Exception? FormFailure { get; set; }

    public int Updates { get; private set; }

    public int FormsShown { get; private set; }

    /// <summary>
    /// Any stored answer counts as obtained, a refusal such as "0" included.
    /// </summary>
    public ConsentStatus GetConsentStatus() =>
        Preferences.Has(IConsentPlatform.PurposeConsentsKey) ? ConsentStatus.Obtained : ConsentStatus.Required;

    public ConsentRequirement GetPrivacyOptionsRequirementStatus() => Requirement;

    public Task RequestConsentInfoUpdate()
    {
        // Counted when asked, so an update that never ends or fails is counted too.
        Updates++;
        return Update;
    }

    public Task LoadAndShowConsentFormIfRequired() => ShowPrivacyOptionsForm();

    public Task ShowPrivacyOptionsForm()
    {
        FormsShown++;
        // A failed form is counted as shown but leaves any earlier answer untouched.
        if (FormFailure != null)
            return Task.FromException(FormFailure);

        Preferences.Set(IConsentPlatform.PurposeConsentsKey, Purposes);
        return Task.CompletedTask;
    }
}
