namespace Tillhaven.Game;

/// <summary>
/// A short game that takes over the screen and the camera. Its owner makes one from a template and starts it; it
/// ends once, and then destroys itself.
/// </summary>
public abstract class MiniGame : Component, IUpdatable
{
    private const float ShadowSeconds = 1.5f;

    private IMiniGameOwner? LinkedObject { get; set; }

    /// <summary>Its name in the analytics events.</summary>
    public string TrackingID { get; init; } = "minigame";

    /// <summary>Says what to do, in the player's language.</summary>
    public abstract string MiniGameSentence { get; }

    /// <summary>From 0 to 1.</summary>
    public abstract float Progress { get; }

    /// <summary>True from its start to its end.</summary>
    public bool IsOngoing { get; private set; }

    protected static GameController Game => GameController.Instance;

    protected static UIController Hud => UIController.Instance;

    protected static CameraRig Rig => CameraRig.Instance;

    /// <summary>Whether the end brings the reward.</summary>
    protected bool IsCompleted { get; set; }

    /// <summary>The game time at which the player last got anywhere. Until they have, a hint shows at once.</summary>
    protected double LastTimeAction { get; private set; } = double.MinValue;

    public virtual void StartMiniGame(IMiniGameOwner owner, bool activeHUD)
    {
        Game.TriggerHaptics(HapticKind.ImpactMedium);
        Track("Start");
        MiniMapController.Current?.CloseInstant();
        Game.OnMiniGameStarted(this);
        Game.GameCamera.Layers = Game.GameCamera.Layers.Without(Layers.LockedParcel);
        (LinkedObject, owner.MiniGameOngoing, IsOngoing) = (owner, true, true);

        TutoManager.Instance.HideUIHand();
        Hud.HideAll();
        if (activeHUD)
            ActiveHUD();
    }

    /// <summary>Counts in what the round still holds, for the one save at quit that follows.</summary>
    public virtual void SettleForQuit() { }

    public virtual void Update()
    {
        if (IsOngoing)
            Hud.MinigameFillBar.Fill = Progress;
    }

    /// <summary>Ends the game, unless it has ended already.</summary>
    public void EndMiniGame()
    {
        if (!IsOngoing)
            return;

        IsOngoing = false;
        Finish();
    }

    /// <summary>Takes the hint away for a while: the player has shown that they need none.</summary>
    public void HideTuto()
    {
        TutoManager.Instance.HideTutoHand();
        LastTimeAction = Time.Elapsed;
    }

    /// <summary>Draws shadows only this far from the camera, which makes them sharper.</summary>
    protected static void FocusShadows(float distance) => Lighting.Current.TweenShadowDistance(distance, ShadowSeconds);

    protected virtual void ActiveHUD()
    {
        Hud.ShowMiniGameScreen();
        Hud.MinigameText.Text = MiniGameSentence;
        Hud.MinigameFillBar.Fill = 0;
    }

    /// <summary>Hands the farm back and gives the reward. An override also clears away its own scene.</summary>
    protected virtual void Finish()
    {
        Game.OnMiniGameEnded();
        Hud.QuitMiniGameScreen();
        Hud.CloseMiniGameButton.Node.SetActive(false);
        TutoManager.Instance.HideTutoHand();
        Game.GameCamera.Layers |= Layers.LockedParcel;
        LinkedObject?.MiniGameOngoing = false;

        TrackMiniGameEnd();
        if (!IsCompleted)
            return;

        if (Game.Save.SoundActive)
            FarmSoundManager.Instance.Play("MiniGameSuccess");
        LinkedObject?.OnMiniGameCompleted();
    }

    /// <summary>Shows the gesture to a player who has got nowhere for so many seconds.</summary>
    protected void ManageTuto(TutoManager.TutoState gesture, float patience = TutoManager.MiniGameTutoCooldown)
    {
        if (IsOngoing && Time.Elapsed > LastTimeAction + patience && TutoManager.Instance.CurrentTutoState != gesture)
            TutoManager.Instance.ShowTutoHand(gesture);
    }

    private void TrackMiniGameEnd() => Track(IsCompleted ? "Completed" : "Closed");

    private void Track(string what)
    {
        string area = AnalyticsManager.AreaInWorld("MiniGame", WorldController.Instance.CurrentWorldIndex);
        AnalyticsManager.Instance.TrackDesignEvent($"{area}:{what}:{TrackingID}");
    }
}
