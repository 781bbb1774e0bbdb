namespace Tillhaven.Game;

/// <summary>The game of shearing a sheep, which is won when enough of its wool has been rubbed away.</summary>
public sealed class MiniGameSheep : AnimalMiniGame
{
    private static readonly string[] Bleats = ["Sheep0", "Sheep1", "Sheep2"];

    private float _prevProgress;

    public required SheepWoolCutter SheepWoolCutter { get; init; }

    /// <summary>The share of the wool that has to go.</summary>
    public float MinProgressToComplete { get; init; } = 0.6f;

    public override string MiniGameSentence => LocalizationManager.Instance.Localize("MiniGameSheepMsg");

    public override float Progress => Scalars.Clamp01(SheepWoolCutter.Progress / MinProgressToComplete);

    public override void StartMiniGame(IMiniGameOwner owner, bool activeHUD)
    {
        base.StartMiniGame(owner, activeHUD);
        LightRoot.Rotation = Quaternion.Identity;
        SheepWoolCutter.Init();
        BEEEE();
    }

    public override void Update()
    {
        if (!IsOngoing)
            return;

        base.Update();
        if (Progress != _prevProgress)
            HideTuto();
        _prevProgress = Progress;

        IsCompleted = SheepWoolCutter.Progress > MinProgressToComplete;
        if (IsCompleted)
            EndMiniGame();
        ManageTuto(TutoManager.TutoState.Infinity);
    }

    protected override void Finish()
    {
        // Another step of its orbit would cut the camera's way back short.
        SheepWoolCutter.IsEnabled = false;
        base.Finish();
        if (IsCompleted)
            return;

        Rig.SetYRotation(0, duration: 0);
        Rig.SetXRotation(Game.GamePreset.VerticalRotation.Value, duration: 0);
    }

    private void BEEEE() => Call(Bleats, BEEEE);
}
