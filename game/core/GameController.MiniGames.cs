namespace Tillhaven.Game;

// What a mini-game takes from the farm while it runs, and gives back at its end.
public sealed partial class GameController
{
    private const float FollowSpeedAfterMiniGame = 25;
    private const float FollowRecoverySeconds = 2;
    private const float ShadowRecoverySeconds = 0.5f;

    public MiniGame? CurrentMinigame { get; private set; }

    public bool IsInMiniGame => CurrentMinigame != null;

    /// <summary>From the end of a fishing game until its catch is thrown, while the farmer comes back up.</summary>
    public bool IsLandingCatch { get; set; }

    /// <summary>Whether a caught animal gives anything.</summary>
    public bool MiniGamesEnabled { get; private set; } = true;

    /// <summary>The seconds after a mini-game before an animal starts another.</summary>
    public int MiniGameCooldownSec { get; init; } = 5;

    public void OnMiniGameStarted(MiniGame minigame)
    {
        CurrentMinigame = minigame;
        Player.SaveBikeState();
        Player.SetBikeState(false);
    }

    public void OnMiniGameEnded()
    {
        CurrentMinigame = null;
        Player.LastMiniGameCompleted = Time.Elapsed;

        // From a standstill, so that the view drifts back to the farmer and does not jump. The tween is the rig's, so
        // that whoever lowers the limit meanwhile can first bring it to its end.
        var rig = CameraRig.Instance;
        rig.SpeedLimit = 0;
        Tween.Value(0, FollowSpeedAfterMiniGame, FollowRecoverySeconds, speed => rig.SpeedLimit = speed)
            .For(rig).LinkTo(rig);
        rig.Target = Player.Node;
        rig.SetFreeze(false);
        rig.SetCameraPreset(GamePreset, ease: Ease.InOutQuad);
        Lighting.Current.TweenShadowDistance(FarmShadowDistance, ShadowRecoverySeconds);
    }

    public void CloseMiniGame() => CurrentMinigame?.EndMiniGame();

    /// <summary>Brings back a farmer who was hidden for a close-up.</summary>
    public void VisualResetPlayerAfterMinigame()
    {
        Player.VisualRoot.SetActive(true);
        Player.ReleaseStick();
        ResetBike();
    }

    /// <summary>Puts the farmer back on the bike, if a mini-game took them off it.</summary>
    public void ResetBike() => Player.SetBikeState(Player.GetBikePreviousState);

    [Command("Lets animals be caught, or not.")]
    public void EnableMiniGames(bool enabled) => MiniGamesEnabled = enabled;

    [Command("Makes every animal and every tree ready to be harvested.")]
    public void ResetMiniGamesCountdown()
    {
        foreach (var parcel in Worlds.Sections.SelectMany(section => section.UnlockedParcels))
        {
            parcel.Animal?.ResetCountDown();
            parcel.Tree?.ResetCountDown();
        }
    }
}
