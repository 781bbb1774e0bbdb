/*
 * Drives the settings popup as a player would, through taps, and checks what reaches the save, the
 * clipboard and the log. Open brings the popup up from the farm's screen, so whatever decides
 * which buttons it offers is set before that call. The version line is the exception: it is tested
 * directly through DescribeVersion without opening anything.
 */
namespace Tillhaven.Game.Tests;

public sealed class SettingsTests : IDisposable
{
    private readonly FarmFixture _farm = new();

    private static PopUpSettings Popup => UIController.Instance.PopUpSettings;

    public void Dispose() => _farm.Dispose();

    [Fact]
    public void Every_switch_is_saved_at_once_and_shown_again_after_a_crash()
    {
        Open();
        // Neither button can be tapped yet: the pets switch waits for an unlocked pet, and the
        // privacy button appears in the test that sets Use_GDPR.
        Assert.False(Hands.CanTap("Switches/Pets") || Hands.CanTap("PrivacySettings"));
        _farm.Hands.Back();
        Assert.False(Popup.IsOpened);

        _farm.Save.UnlockPet("Cat");
        Open();
        // One tap turns each switch off, which is why the later checks expect false throughout.
        foreach (string name in new[] { "Sound", "Music", "Haptics", "Pets" })
            _farm.Hands.Tap($"Switches/{name}");
        Assert.True(Hands.CanRead("Hidden pets still help"));

        // A crash gives the game no orderly end, so the values survive only if each tap had
        // already written them.
        _farm.Relaunch(crash: true);
        Open();
        Assert.False(_farm.Game.Save.SoundActive || _farm.Game.Save.MusicActive);
        Assert.False(_farm.Save.HapticsActive || _farm.Game.SeePets);
        // A checkmark left of the centre, with X below 0, is how a switch shows that it is off.
        Assert.All(
            [Popup.SoundButton, Popup.MusicButton, Popup.HapticsButton, Popup.PetsButton],
            setting => Assert.True(setting.Switch.Checkmark.AnchoredPosition.X < 0));

        _farm.Hands.Tap("Close");
        Assert.False(Popup.IsOpened);
    }

    [Fact]
    public void The_privacy_policy_is_a_page_that_exists_and_the_only_kind_of_file_that_may_be_opened()
    {
        Open();
        _farm.Hands.Tap("PrivacyPolicy");

        // The address must be a file on disk. The refused ones are resolved against it: a step up
        // a folder, the same step with an encoded slash, a different file beside it, and an
        // absolute path that replaces it.
        var page = new Uri(_farm.Game.PrivacyURL);
        Assert.True(_farm.Runtime.HasLogged($"Open {page.AbsoluteUri}"));
        Assert.True(File.Exists(page.LocalPath) && ShippedPages.Include(page));
        Assert.All(
            ["../privacy.html", "..%2Fprivacy.html", "run.sh", "file:///bin/sh"],
            other => Assert.False(ShippedPages.Include(new Uri(page, other))));
    }

    [Fact]
    public void A_consent_form_that_cannot_be_shown_is_only_logged()
    {
        Preferences.Set("Use_GDPR", 1);
        Open();
        _farm.Hands.Tap("PrivacySettings");

        _farm.Runtime.RunUntil(() => _farm.Runtime.HasLogged("The consent form cannot be shown"));
        Assert.False(Popup.IsOpened);
    }

    [Fact]
    public void The_id_is_copied_if_there_is_one_and_a_note_says_so_for_a_while()
    {
        Open();
        _farm.Hands.Tap("CopyId");
        // Without an id the tap leaves the clipboard empty.
        Assert.Equal("", _farm.Runtime.Host.Clipboard);

        _farm.Save.LoginUserID = "farmer-7";
        _farm.Hands.Tap("CopyId");
        _farm.Run(1);
        // The note is fully visible one second after the copy and gone by the fourth.
        Assert.Equal(("farmer-7", 1), (_farm.Runtime.Host.Clipboard, Popup.CopiedToClipBoardText.Alpha));
        _farm.Run(3);
        Assert.Equal(0, Popup.CopiedToClipBoardText.Alpha);
    }

    [Fact]
    public void The_version_line_names_a_reported_panel_only_if_it_differs()
    {
        var save = _farm.Game.Save;
        save.ABTestPanel = "B";
        string Expected(string panel) => $"v{Application.Version}{panel}-3-{save.RVStateCode}";

        // With B saved, a reported C gives "B.C", while a reported B or an empty report gives
        // plain "B".
        Assert.Equal(
            [Expected("B.C"), Expected("B"), Expected("B")],
            new[] { "C", "B", "" }.Select(reported => PopUpSettings.DescribeVersion(save, reported, "3")));
    }

    private void Open()
    {
        _farm.Step();
        _farm.Hands.Tap("Settings");
        _farm.Run(0.5f);
    }
}
