/*
 * Each press flips one stored flag and then goes through ApplySettings, which has the game check
 * the values and redraws the switches from them, so the state lives in the saves and not in the
 * switches. OnStart ties the buttons to their handlers and decides whether the privacy entry
 * shows, while OnEnable redraws what may have changed while the popup was hidden: switches,
 * account button, version line and ID. The close button and the back key share one path, which
 * saves before closing.
 */
using VornGames.Dravik;
using VornGames.Velkor.DataPrivacy;

namespace Tillhaven.Game;

/// <summary>
/// The switches for sound, music, vibration and pets, and the ways to the privacy pages and the account.
/// </summary>
public sealed class PopUpSettings : PopUp
{
    private const float NoteFadeSeconds = 0.2f;
    private const float NoteSeconds = 3;

    public required SettingSwitch SoundButton { get; init; }

    public required SettingSwitch MusicButton { get; init; }

    public required SettingSwitch HapticsButton { get; init; }

    public required SettingSwitch PetsButton { get; init; }

    /// <summary>Says that hidden pets still give their bonus.</summary>
    public required Label PassiveBonusText { get; init; }

    /// <summary>The entry that reopens the consent form.</summary>
    public required Node PrivacySettingsRoot { get; init; }

    public required Node DeleteAccountButton { get; init; }

    public required Label IDText { get; init; }

    public required Label CopiedToClipBoardText { get; init; }

    public required Label VersionInfo { get; init; }

    private static GameController Game => GameController.Instance;

    private static FarmSave Save => GameController.GameSave;

    /// <summary>The line from which support can tell what a player is running.</summary>
    public static string DescribeVersion(GenericSaveBase save, string? reportedPanel, string variant)
    {
        // With "A" in the save, a reported "B" gives "A.B", while a reported null, "" or "A" gives
        // just "A".
        bool isReassigned = !string.IsNullOrEmpty(reportedPanel) && reportedPanel != save.ABTestPanel;
        string panel = isReassigned ? $"{save.ABTestPanel}.{reportedPanel}" : $"{save.ABTestPanel}";
        // Nothing separates the version from the panel: version 1.2, panel A, variant x and code 3
        // read "v1.2A-x-3".
        return $"v{Application.Version}{panel}-{variant}-{save.RVStateCode}";
    }

    public void OnCloseButtonClicked()
    {
        Game.SaveInPassing();
        Close();
    }

    public override void CloseWithBackButton() => OnCloseButtonClicked();

    public void GoToPrivacyPolicyURL() => Application.Host.OpenUrl(Game.PrivacyURL);

    public void GoToGDPRSettings()
    {
        // Detached, so that the popup closes without waiting for the player to finish with the
        // form.
        ReopenConsentForm().Detach();
        Close();
    }

    public void CopyIDToClipBoard()
    {
        // A null or empty ID copies nothing and shows no note.
        if (Save.LoginUserID is not { Length: > 0 } id)
            return;

        id.CopyToClipboard();
        // A second press restarts the note; without this, the fade-out still pending from the
        // first would hide it early.
        CopiedToClipBoardText.KillTweens();
        CopiedToClipBoardText.TweenAlpha(1, NoteFadeSeconds)
            .OnComplete(() => CopiedToClipBoardText.TweenAlpha(0, NoteFadeSeconds).After(NoteSeconds));
    }

    public void UpdateIDText(string id) => IDText.Text = id;

    /// <summary>Signing in and out is never offered here; deleting an account is, while there is one.</summary>
    public void RefreshLoginButtons() => DeleteAccountButton.SetActive(Save.IsPlayerLoggedIn);

    public void OnDeleteAccountButtonClicked() => AccountManager.Instance.LogOutAndRemoveAccount();

    protected override void OnStart()
    {
        SoundButton.Button.OnButtonClicked += OnSoundButtonClicked;
        MusicButton.Button.OnButtonClicked += OnMusicButtonClicked;
        HapticsButton.Button.OnButtonClicked += OnHapticsButtonClicked;
        PetsButton.Button.OnButtonClicked += OnPetsButtonClicked;
        // Either condition is enough: a stored 1 keeps the entry in view even where the manager
        // reports no protected region.
        bool wasProtectedAtFirstLaunch = Preferences.GetInt(LoadingScreen.UseGdprKey) == 1;
        PrivacySettingsRoot.SetActive(Manager.IsGdprProtectedRegion || wasProtectedAtFirstLaunch);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        RefreshButtonsColors(instant: true);
        Game.Player.ReleaseStick();
        RefreshLoginButtons();
        RefreshVersionCode();
        // Stops a note from an earlier opening before hiding it, since a fade still running would
        // overwrite the zero.
        CopiedToClipBoardText.KillTweens();
        CopiedToClipBoardText.Alpha = 0;
        if (Save.LoginUserID is { Length: > 0 } id)
            UpdateIDText(id);
    }

    /// <summary>
    /// Its caller does not await it, so a refusal is caught here and logged. Exceptions of other
    /// types still leave through the task.
    /// </summary>
    private static async Task ReopenConsentForm()
    {
        try
        {
            await Manager.Instance.ShowDataPrivacySettings();
        }
        catch (InvalidOperationException refusal)
        {
            Log.Warning($"The consent form cannot be shown: {refusal.Message}");
        }
    }

    private void OnSoundButtonClicked()
    {
        Game.Save.SoundActive = !Game.Save.SoundActive;
        ApplySettings();
    }

    private void OnMusicButtonClicked()
    {
        Game.Save.MusicActive = !Game.Save.MusicActive;
        ApplySettings();
    }

    private void OnHapticsButtonClicked()
    {
        // Vibration is kept in the farm's save, while sound and music are flipped in Game.Save;
        // RefreshButtonsColors must read each from where its handler writes it.
        Save.HapticsActive = !Save.HapticsActive;
        ApplySettings();
    }

    private void OnPetsButtonClicked()
    {
        Game.SeePets = !Game.SeePets;
        ApplySettings();
    }

    // The button that was pressed saves the game afterwards.
    private void ApplySettings()
    {
        // Comes before the redraw, so that the switches show the values as the check leaves them.
        Game.CheckSettingsValue();
        RefreshButtonsColors(instant: false);
    }

    private void RefreshButtonsColors(bool instant)
    {
        SoundButton.Show(Game.Save.SoundActive, instant);
        MusicButton.Show(Game.Save.MusicActive, instant);
        HapticsButton.Show(Save.HapticsActive, instant);
        PetsButton.Show(Game.SeePets, instant);
        // Without an unlocked pet there is nothing to show or hide, so the row goes.
        PetsButton.Node.SetActive(Save.UnlockedPets.Count > 0);
        PassiveBonusText.Node.SetActive(!Game.SeePets);
    }

    // Saving brings the record's test panel and ad state up to date.
    private void RefreshVersionCode()
    {
        Game.SaveInPassing();
        VersionInfo.Text = DescribeVersion(Game.Save, Game.ReportedABTestPanel, Config.VariantId.Value);
    }
}
