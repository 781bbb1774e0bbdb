using Tillhaven.Content;
using Tillhaven.Framework;
using Vorn.Sdk.Foundation;
using Vorn.Sdk.GoogleUmp;

namespace Tillhaven.Services;

/// <summary>A consent platform that needs no server: it asks in the window, and keeps the answer locally.</summary>
public sealed class LocalConsentPlatform(Settings settings) : IConsentPlatform
{
    private const string StatusKey = "Consent_Status";

    // The form asks one question, whose answer stands for all eleven purposes of the industry's standard.
    private const string AllPurposes = "11111111111";
    private const string NoPurposes = "00000000000";

    private bool _isAsking;

    private static bool? StoredAnswer => Preferences.GetInt(StatusKey) == (int)ConsentStatus.Obtained
        ? Preferences.GetString(IConsentPlatform.PurposeConsentsKey).Contains('1')
        : null;

    private bool IsRequired => settings.ConsentRequired ?? ProtectedRegions.Include(ApplicationInfo.RegionInfo);

    public ConsentStatus GetConsentStatus()
    {
        if (!IsRequired)
            return ConsentStatus.NotRequired;

        return StoredAnswer == null ? ConsentStatus.Required : ConsentStatus.Obtained;
    }

    public ConsentRequirement GetPrivacyOptionsRequirementStatus() =>
        IsRequired ? ConsentRequirement.Required : ConsentRequirement.NotRequired;

    public Task RequestConsentInfoUpdate() => Task.CompletedTask;

    public Task LoadAndShowConsentFormIfRequired() =>
        GetConsentStatus() == ConsentStatus.Required ? Ask() : Task.CompletedTask;

    public Task ShowPrivacyOptionsForm() => Ask();

    private static async Task<bool> AskInWindow()
    {
        // The kit may ask while the splash, which has no strings, is still giving way to the next scene.
        while (LocalizationManager.Current == null)
            await MainThread.NextFrame();

        return await ConsentFormLayout.Open(StoredAnswer).Answer;
    }

    private static void Store(bool isAccepted)
    {
        Preferences.Set(IConsentPlatform.PurposeConsentsKey, isAccepted ? AllPurposes : NoPurposes);
        Preferences.Set(StatusKey, (int)ConsentStatus.Obtained);
        Preferences.SaveIfChanged();
    }

    private async Task Ask()
    {
        if (_isAsking)
            throw new ConsentException(ConsentException.InvalidOperation, "The form is already open.");

        _isAsking = true;
        try
        {
            var answer = settings.ConsentAnswer;
            Store(answer == ConsentAnswer.Ask ? await AskInWindow() : answer == ConsentAnswer.Accept);
        }
        finally
        {
            _isAsking = false;
        }
    }
}
