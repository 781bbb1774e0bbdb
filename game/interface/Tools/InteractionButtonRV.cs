namespace Tillhaven.Game;

/// <summary>A button whose reward is free or comes after a video. Any video, even cut short, also drops gems.</summary>
public sealed partial class InteractionButtonRV : InteractionButtonBase
{
    private const float GoldenToolDropDelay = 3;
    private const float UsualDropDelay = 0.5f;

    private Action? _onRVWatchedDelegate;
    private string _placement = "";
    private float _hcDropDelay;

    /// <summary>The minutes that a golden tool adds to a super-farmer mode that is already running.</summary>
    public required Label TimeText { get; init; }

    public required Label HCAmountText { get; init; }

    public bool IsFree { get; private set; }

    /// <summary>Offers the golden form of a field tool, which is time as a super farmer.</summary>
    public void Init(Field.State index, SuperFarmerManager superFarmer)
    {
        // The spell runs down while the button waits and the video plays, and the offer with it; what the button
        // said is what the video buys.
        float minutes = superFarmer.GetNextExtraTime();
        Init(
            ToolBox.Instance.GoldFieldToolSprites[(int)index],
            () => superFarmer.OnSuperFarmerBought(minutes),
            RewardPlacements.Field);
        _hcDropDelay = GoldenToolDropDelay;
        TimeText.Text = superFarmer.Save.IsSuperFarmerModeOn && minutes >= 0 ? DescribeExtraTime(minutes) : "";
        TimeText.Node.SetActive(true);
    }

    /// <summary>Offers to fill a tree with fruit.</summary>
    public void Init(Tree tree) => Init(tree.TreeSprite, () => Refill(tree), RewardPlacements.Tree);

    public void Init(Sprite icon, Action onClickDelegate, string placement)
    {
        (_onRVWatchedDelegate, _placement, _hcDropDelay) = (onClickDelegate, placement, UsualDropDelay);
        IsFree = ToolBox.IsRvToolFree(placement);
        ToolImage.Sprite = icon;
        TimeText.Node.SetActive(false);
        HCAmountText.Text = $"+{GameController.Instance.RVHCGainAmount}";
        ToggleRoots();
        RefreshClickable();
    }

    public override void OnDown()
    {
        // The look is checked only once a second, and a video may have been taken since: a press that found none
        // would be told at once that it failed, and drop the gems of a video that never played.
        RefreshClickable();
        if (!_clickable)
            return;

        GameController.GameSave.IncreaseGIPlacementTriggers(_placement);

        // The video plays for seconds, and the button may be offered afresh under it, as when the spell ends: the
        // press buys what it was offered.
        var reward = _onRVWatchedDelegate;
        if (IsFree)
            Finish(reward);
        else
            AdsManager.Instance.ShowRewarded($"InterBut_{_placement}", wasWatched => OnVideoEnded(wasWatched, reward));
    }

    private static string DescribeExtraTime(float minutes) => string.Create(
        DecimalMark.Format,
        $"+{minutes}<size=30>{LocalizationManager.Instance.Localize("MinuteShort")}</size>");

    private static void Refill(Tree tree)
    {
        tree.GrowFruitAnimation();
        GameController.Instance.LastTreeGolded = Clock.Now;
    }

    private void OnVideoEnded(bool wasWatched, Action? reward)
    {
        GameController.Instance.DropVideoGems(_hcDropDelay);
        Finish(wasWatched ? reward : null);
    }

    private static void Finish(Action? reward)
    {
        reward?.Invoke();
        ToolBox.Instance.HideTools();
    }
}
