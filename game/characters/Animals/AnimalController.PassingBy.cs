namespace Tillhaven.Game;

// The visit of an animal that carries cash, which it gives up for a video.
public partial class AnimalController
{
    private const float ShortestVisitSeconds = 5;
    private const float CloseUpShadowDistance = 30;
    private const float ShadowSeconds = 0.5f;
    private const float PayDelay = 0.25f;
    private const float Beat = 0.2f;

    /// <summary>How many of its usual rests it stands still for once the offer is made, so as not to stray.</summary>
    private const float RestsThroughOffer = 3;

    // The close-up, and the way back to the game's view.
    private const float CloseUpDistance = 7.5f;
    private const float CloseUpPitch = 48;
    private const float CloseUpYaw = -20;

    private const float ZoomSeconds = 0.3f;
    private const float SwingSeconds = 0.75f;
    private const float TurnSeconds = 0.4f;

    /// <summary>Three-quarters turned to the camera.</summary>
    private const float PosingYaw = 135;

    /// <summary>A share of the durations of the game's view.</summary>
    private const float BackToGamePace = 0.5f;

    /// <summary>Aims the camera short of the animal, which then shows above the offer.</summary>
    private static readonly Vector3 CloseUpOffset = new(0.45f, -0.2f, -1.25f);

    private double _removableFrom = double.MaxValue;
    private bool _isRegistered;
    private bool _preventFleeing;

    public static int PassingByAnimalCount => PerRun<Visits>.Value.Count;

    /// <summary>Whether it is only visiting, and goes once it is out of sight.</summary>
    public bool IsPassingByAnimal { get; init; }

    public HugeNumber CashBonus { get; set; }

    /// <summary>The coins in which the cash is paid.</summary>
    public Template<CoinDrop>? CoinDrop { get; init; }

    /// <summary>The placement of the video.</summary>
    public string RVTrackingID { get; init; } = "Pig";

    private bool CanLeave => _isRegistered && !_preventFleeing && Time.Elapsed >= _removableFrom;

    /// <summary>Offers the cash for a video. Whatever the answer, the animal has none afterwards.</summary>
    public void CollectAdUX()
    {
        var (game, bonus) = (GameController.Instance, CashBonus);
        CashBonus = 0;
        SetCollecting(true);
        Halt();
        _decisionTimer = RestsThroughOffer * DecisionTime;
        Scream();

        game.Player.SetIdleMode(true);
        ZoomIn();
        game.ShowAdUX(coinVersion: true, $"+{bonus}", RVTrackingID, isWatched =>
        {
            ReturnToGame();
            if (isWatched)
            {
                // The cash is the player's from the end of the video: a quit before the coins fly keeps it.
                Game.CoinDrop.Owe(bonus);
                Tween.Delay(PayDelay, () => Pay(bonus)).LinkTo(this);
            }

            Tween.Delay(PayDelay + Beat, RunOff).LinkTo(this);
        });

        // The close-up looks across the farm, where a barn's bars floated over the visitor and the farmer. An offer
        // that this one replaced has given the display back by now.
        UIController.Instance.ShowFarmDisplay(false);
    }

    protected override void OnDestroy()
    {
        Register(false);
        if (_preventFleeing)
            SetCollecting(false);
    }

    private static void TweenShadowDistance(float distance) =>
        Lighting.Current.TweenShadowDistance(distance, ShadowSeconds);

    private static void ReturnToGame()
    {
        var game = GameController.Instance;
        game.Player.SetIdleMode(false);
        CameraRig.Instance.Target = game.Player.Node;
        CameraRig.Instance.SetCameraPreset(game.FarmPreset, BackToGamePace);
        UIController.Instance.CloseAdScreen();
        UIController.Instance.ShowFarmDisplay(true);
        TweenShadowDistance(game.FarmShadowDistance);
    }

    private void ZoomIn()
    {
        // The farmer who touched it mostly comes up from the camera's side, and his hat then filled the close-up.
        var rig = CameraRig.Instance;
        float height = rig.YRotation.LocalPosition.Y;
        float yaw = CloseUps.ChooseYaw(CloseUpYaw, Node, at => rig.EyeAt(Node.Position, new(
            at, CloseUpPitch, height, CloseUpDistance, OffsetTowardFarmer(at))), PoseAt);
        rig.Target = Node;
        rig.SetDistance(CloseUpDistance, ZoomSeconds, Ease.InOutQuad);
        rig.SetXRotation(CloseUpPitch, ZoomSeconds, Ease.InOutQuad);
        rig.SetYRotation(yaw, SwingSeconds, Ease.InOutQuad);
        rig.SetOffset(OffsetTowardFarmer(yaw), ZoomSeconds, Ease.InOutQuad);
        TweenShadowDistance(CloseUpShadowDistance);

        // It was running away, and would show the camera its tail.
        Node.TweenRotation(PoseAt(yaw), TurnSeconds);
    }

    /// <summary>How it stands, turned to the camera at this yaw.</summary>
    private static Quaternion PoseAt(float yaw) => Rotations.FromYaw(yaw - CloseUpYaw + PosingYaw);

    /// <summary>The aim's shift at this yaw, across the view to the farmer's side, which leaves room for him.</summary>
    private Vector3 OffsetTowardFarmer(float yaw)
    {
        var turn = Rotations.FromYaw(yaw - CloseUpYaw);
        var across = Rotations.FromYaw(yaw).Turn(Vector3.UnitX);
        float side = Vector3.Dot(GameController.Instance.Player.Node.Position - Node.Position, across);
        return turn.Turn(CloseUpOffset with { X = MathF.CopySign(CloseUpOffset.X, side) });
    }

    private void Pay(HugeNumber bonus)
    {
        FarmSoundManager.Instance.Play("Money");
        UIController.Instance.PopGainOverPlayer(bonus);
        var coin = CoinDrop ?? throw new InvalidOperationException($"{this} has no coins to pay with.");
        Game.CoinDrop.Throw(coin, Node.Position.WithY(0), bonus);
    }

    private void RunOff()
    {
        SetCollecting(false);
        Flee(fromHuman: false);
    }

    private void SetCollecting(bool isCollecting) => _preventFleeing = PerRun<Visits>.Value.IsCollecting = isCollecting;

    private void Register(bool isRegistered)
    {
        if (isRegistered != _isRegistered)
            PerRun<Visits>.Value.Count += isRegistered ? 1 : -1;
        _isRegistered = isRegistered;
    }

    private void DestroyPassingBy()
    {
        SignIsVisible = false;
        Register(false);
        Node.Destroy();
    }

    private sealed class Visits
    {
        public int Count { get; set; }

        public bool IsCollecting { get; set; }
    }
}
