namespace Tillhaven.Game;

// The shower that ripens every field of the player's section, and leads to an interstitial.
public sealed partial class GameController
{
    /// <summary>The rain's particles a second, until it begins to ease off.</summary>
    public const float FullRainRate = 120;

    private const string RainPlacement = "Rain";
    private const float RainWatchingYaw = 156;
    private const float RainFadeSeconds = 10;
    private const float RainShadowDistance = 30;
    private const float OverviewShadowDistance = 60;
    private const float OverviewDistance = 40;
    private const float FreeToMoveAt = 0.7f;
    private const float GemsAt = 1.6f;
    private const float SignsAt = 2;

    private readonly List<(Tween Ripening, FieldCell[] Cells)> _growthWaves = [];
    private Tween _rainFade;
    private Tween[] _rainSteps = [];

    public required ParticleEmitter RainPS { get; init; }

    /// <summary>From the start of a shower until its last delayed step has given the signs back.</summary>
    public bool IsRainUnderway { get; private set; }

    /// <summary>The gems that a shower leaves.</summary>
    public int IVHCGainAmount { get; init; } = 2;

    private static bool IsRainDue => AdsManager.Instance.IsInterstitialCooldownElapsed(RainPlacement)
        && Worlds.CanFieldsGrow()
        && Application.Host.IsOnline;

    private WorldSection PlayerSection => Worlds.GetSectionForX(Player.Node.Position.X);

    private IEnumerable<FieldCell> CellsOfPlayerSection =>
        PlayerSection.UnlockedParcels.SelectMany(parcel => parcel.Field?.FieldCells ?? []);

    [Command("Makes it rain.")]
    public void StartRain()
    {
        // The map gives the display and the camera back as it closes, so it must close before the rain takes them.
        Minimap.CloseInstant();

        // A shower that the last one has not yet paid for settles it first. Left to come, its steps would free the
        // farmer and give the display and the signs back under this one.
        foreach (var step in _rainSteps)
            step.Complete();
        _rainFade.Kill();
        IsRainUnderway = true;
        RainPS.Node.Position = new Vector3(Player.Node.Position.X, 0, 0);
        RainPS.Play();
        RainPS.Rate = FullRainRate;

        Player.SetInRainMode(true);
        Player.VisualRoot.TweenLocalRotation(Rotations.FromYaw(RainWatchingYaw), 0.4f);
        Sounds.StartRain();

        // The speech goes with the signs: the owl or a worker by the farmer would go on talking over the shower.
        RefreshWorldLayers();
        Hud.GameScreen.SetActive(false);
        Hud.PopupRain.Open();

        CameraRig.Instance.SetCameraPreset(RainAnglePreset, 1, Ease.OutQuad, ignoreTimeScale: true);
        Lighting.Current.TweenShadowDistance(RainShadowDistance, 1);
    }

    /// <summary>Grows the section, shows it from afar, and gives the game back to the player.</summary>
    public void StopRain()
    {
        // The shower's gems are the player's from now on, even if the game ends before they are thrown. Their save
        // comes after the growth has begun, so that it keeps the section as the growth will leave it.
        GrowSection(allTogether: true);
        PromiseGems(IVHCGainAmount);
        _rainFade = Tween.Value(FullRainRate, 0, RainFadeSeconds, rate => RainPS.Rate = rate)
            .OnComplete(RainPS.Stop)
            .LinkTo(RainPS);
        Sounds.StopRain();
        GlideInFromOverview();
        _rainSteps =
        [
            Tween.Delay(FreeToMoveAt, LeaveRainMode).LinkTo(this),
            Tween.Delay(GemsAt, PayForRain).LinkTo(this),
            Tween.Delay(SignsAt, ShowSignsAfterRain).LinkTo(this),
        ];
    }

    /// <summary>Ripens the player's section in waves, each of which takes cells from all over it.</summary>
    /// <param name="allTogether">Three quick waves, in place of ten slow ones.</param>
    [Command("Ripens every field of this section.")]
    public void GrowSection(bool allTogether)
    {
        var (waveCount, interval) = allTogether ? (3, 0.15f) : (10, 0.5f);
        var waves = CellsOfPlayerSection.Where(cell => cell.CurrentState != Field.State.Harvest)
            .GroupBy(_ => Dice.Range(0, waveCount));
        _growthWaves.RemoveAll(wave => !wave.Ripening.IsActive);
        foreach (var wave in waves)
        {
            var ripening = Tween.Delay(wave.Key * interval, () => SetCells(wave, Field.State.Harvest));
            _growthWaves.Add((ripening.LinkTo(PlayerSection), [.. wave]));
        }
    }

    /// <summary>Whether a wave of a growth under way has yet to ripen <paramref name="cell"/>.</summary>
    public bool IsYetToRipen(FieldCell cell) =>
        _growthWaves.Exists(wave => wave.Ripening.IsActive && Array.IndexOf(wave.Cells, cell) >= 0);

    [Command("Removes all crops to reset all fields")]
    public void CleanSection() =>
        SetCells(CellsOfPlayerSection.Where(cell => cell.CurrentState != Field.State.Seed), Field.State.Seed);

    private void SetCells(IEnumerable<FieldCell> cells, Field.State state)
    {
        foreach (var cell in cells)
            cell.ChangeState(state, playParticles: false, spawn: false, Player, instant: false, init: false);
    }

    private void GlideInFromOverview()
    {
        var rig = CameraRig.Instance;
        rig.SetCameraPreset(FarmPreset, 0, Ease.OutQuad, ignoreTimeScale: true);
        rig.GlideIn(FarmPreset, OverviewDistance, 2);
        Lighting.Current.TweenShadowDistance(FarmShadowDistance, 1).From(OverviewShadowDistance);
    }

    private void LeaveRainMode()
    {
        Player.SetInRainMode(false);
        Hud.ToolBox.HideTools();
    }

    private void PayForRain()
    {
        ThrowPromisedGems(IVHCGainAmount);

        // The farmer is free again before this: what has taken the display meanwhile gives it back when it ends.
        if (!Hud.IsGameScreenLent)
            Hud.GameScreen.SetActive(true);
        Hud.ToolBox.Node.SetActive(true);
    }

    private void ShowSignsAfterRain()
    {
        IsRainUnderway = false;
        RefreshWorldLayers();
    }
}
