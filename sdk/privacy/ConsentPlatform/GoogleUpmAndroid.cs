/*
 * Puts a time limit and error handling between the kit and the consent platform. CollectConsent
 * first goes through Initialize and then shows the form, while OpenConsentManagement goes straight
 * to its form. Both forms run through ShowForm, which logs a failure instead of passing it on, so
 * a caller learns the outcome from the status methods.
 */
using Vorn.Sdk.Configuration;

namespace Vorn.Sdk.GoogleUmp;

/// <summary>The bridge to the consent platform: it limits the wait for an update, and logs what goes wrong.</summary>
internal sealed class GoogleUpmAndroid(
    IConsentPlatform platform, GoogleUmpMetrics metrics, IConfigHandle<GoogleUmpConfig> configHandle)
    : IGoogleUmpPlatform
{
    /// <summary>
    /// Set only after an update that succeeded in time, so a call after a timeout or an error asks
    /// the platform again.
    /// </summary>
    public bool Initialized { get; private set; }

    public async Task Initialize()
    {
        if (Initialized)
            return;

        try
        {
            var limit = TimeSpan.FromSeconds(configHandle.Config.InitializationTimeoutSeconds);
            await platform.RequestConsentInfoUpdate().WaitInForeground(limit);
            Initialized = true;
        }
        catch (TimeoutException)
        {
            metrics.RecordInitializationTimeout();
        }
        catch (Exception exception)
        {
            Log.Error($"Failed request consent update: {Describe(exception)}");
        }
    }

    /// <summary>
    /// True for Obtained alone: a player for whom consent is not required has not collected any.
    /// </summary>
    public bool HasCollectedConsent() => platform.GetConsentStatus() == ConsentStatus.Obtained;

    public string GetVendorConsents() => Preferences.GetString(IConsentPlatform.PurposeConsentsKey);

    public async Task CollectConsent()
    {
        await Initialize();
        await ShowForm(
            platform.LoadAndShowConsentFormIfRequired, "Failed to show consent", "Failed to show consent form");
    }

    public Task OpenConsentManagement() => ShowForm(
        platform.ShowPrivacyOptionsForm, "Failed to privacy options form", "Failed to show privacy options form");

    public ConsentRequirement GetConsentCollectionRequirement() => platform.GetPrivacyOptionsRequirementStatus();

    public bool IsConsentManagementRequired() => GetConsentCollectionRequirement() == ConsentRequirement.Required;

    /// <summary>
    /// Takes a function rather than a started task, so that an exception thrown while the call is
    /// being made is caught here too. A network error is only a warning, and its filtered catch has
    /// to stand before the general one.
    /// </summary>
    private static async Task ShowForm(Func<Task> show, string networkFailure, string otherFailure)
    {
        try
        {
            await show();
        }
        catch (ConsentException exception) when (exception.IsNetworkError)
        {
            Log.Warning($"{networkFailure}. Network error: {exception.Message}");
        }
        catch (Exception exception)
        {
            Log.Error($"{otherFailure}: {Describe(exception)}");
        }
    }

    private static string Describe(Exception exception) => $"{exception.GetType().FullName}: {exception.Message}";
}
