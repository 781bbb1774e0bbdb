namespace Tillhaven.Game;

// What the player hears and feels, as far as their settings allow.
public sealed partial class GameController
{
    /// <summary>The page that the settings open as the privacy policy.</summary>
    public required string PrivacyURL { get; init; }

    /// <summary>Applies the save's switches for sound and music.</summary>
    public void CheckSettingsValue()
    {
        if (Save.SoundActive)
            Sounds.UnmuteSound();
        else
            Sounds.MuteSound();

        if (Save.MusicActive)
            Sounds.UnmuteMusic();
        else
            Sounds.MuteMusic();
    }

    [Command("Plays a kind of vibration.")]
    public void TriggerHaptics(HapticKind haptics)
    {
        if (IsInitialized && GameSave.HapticsActive)
            HapticPatterns.Play(haptics);
    }

    [Command("Acts as if the game had gone to the background, or come back.")]
    private void TestOnPause(bool pause) => OnPause(pause);
}
