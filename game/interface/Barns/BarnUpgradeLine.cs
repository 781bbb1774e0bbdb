namespace Tillhaven.Game;

/// <summary>One line of the worker popup. It takes the payment for its next step, in coins or with a video.</summary>
public sealed partial class BarnUpgradeLine : Component
{
    private const float Punch = 0.1f;
    private const float PunchSeconds = 0.3f;

    private int _upgradeIdx;
    private BehaviourType _type;

    /// <summary>Raised with the line's index once its step has been paid for.</summary>
    public event Action<int>? OnUpgradeButtonClicked;

    public event Action<int>? OnSkinButtonClicked;

    /// <summary>How the step is paid for. The name of a video's kind is also its placement.</summary>
    public enum BehaviourType
    {
        Regular,
        AdGate,
        ThirdWorkerAd,
    }

    public required Label Title { get; init; }

    public required CustomButton UpgradeButton { get; init; }

    public required Node SkinButtonRoot { get; init; }

    public HugeNumber Cost { get; set; } = 1;

    private static GameController Game => GameController.Instance;

    public void Init(int idx, string title) => (_upgradeIdx, Title.Text) = (idx, title);

    public void OnButtonClicked()
    {
        if (_type == BehaviourType.Regular)
            PayWithCoins();
        else if (Application.Host.IsOnline)
            PayWithVideo();
    }

    public void OnSKinButtonClicked() => OnSkinButtonClicked?.Invoke(_upgradeIdx);

    private static void NoteFirstHire()
    {
        GameController.GameSave.UnlockedWorker = true;
        AnalyticsManager.Instance.TrackDesignEvent("Upgrade:BuyFirstWorker", (float)GameController.GameSave.PlayTime);
        TutoManager.Instance.ChoseNextTarget();
        TutoManager.Instance.HideUIHand();
    }

    private void PayWithCoins()
    {
        if (!Game.CurrencyAmount.Pays(Cost))
            return;

        if (_upgradeIdx == 0 && !GameController.GameSave.UnlockedWorker)
            NoteFirstHire();
        Bounce();
        Game.SpendMoney(Cost);
        OnUpgradeButtonClicked?.Invoke(_upgradeIdx);
    }

    private void PayWithVideo()
    {
        Bounce();
        AdsManager.Current?.ShowRewarded(_type.ToString(), isWatched =>
        {
            if (!isWatched)
                return;

            Game.SpawnHCDrop(Game.RVHCGainAmount, Game.Player.Node.Position);
            OnUpgradeButtonClicked?.Invoke(_upgradeIdx);
        });
    }

    private void Bounce()
    {
        Node.KillTweens(complete: true);
        Node.TweenPunchScale(new Vector3(Punch), PunchSeconds).Unscaled();
    }
}
