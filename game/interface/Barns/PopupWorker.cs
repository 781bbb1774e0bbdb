namespace Tillhaven.Game;

/// <summary>
/// The popup at a barn's door: a line for each of its three workers, and one for its capacity. The lines take the
/// payment; this decides what they offer, and writes what was bought into the barn's record.
/// </summary>
public sealed class PopupWorker : PopUp
{
    private const float OpeningSlowness = 0.8f;
    private const float ClosingSlowness = 0.5f;
    private const float UpgradeVolume = 0.7f;
    private const float HintDelay = 0.5f;

    /// <summary>It outlasts the closing, so that a video which ends afterwards still buys its step.</summary>
    private Barn? _barn;

    public required BarnUpgradeLine[] Lines { get; init; }

    private static GameController Game => GameController.Instance;

    private static LocalizationManager Texts => LocalizationManager.Instance;

    private static bool IsInTutorial => TutoManager.Current is { IsInTutorial: true };

    /// <summary>
    /// Opens it in normal play, unless another popup, such as the recap of an absence, holds the screen.
    /// </summary>
    public void Open(Barn barn)
    {
        if (!GameController.IsInNormalGameplay || UIController.Instance.IsPopupOpened)
            return;

        Node.SetActive(true);
        Game.Player.ReleaseStick();
        _barn = barn;
        ShowGameControls(false);
        CameraRig.Instance.SetCameraPreset(barn.BarnPreset, OpeningSlowness, Ease.InOutQuad);
        RefreshLinesVisuals(barn);
        if (!GameController.GameSave.UnlockedWorker)
            TutoManager.Instance.ShowUIHand(Lines[0].UpgradeButton.Node, HintDelay);
    }

    public override void Close()
    {
        base.Close();
        CameraRig.Current?.SetCameraPreset(Game.GamePreset, ClosingSlowness, Ease.Linear);
        ShowGameControls(true);
        TutoManager.Current?.HideUIHand();
    }

    public void ClosePopup()
    {
        if (IsOpened)
            Close();
    }

    public void OnCloseButtonClicked()
    {
        _barn?.PopupHasBeenClosedByCross = true;
        Close();
    }

    public override void CloseWithBackButton() => OnCloseButtonClicked();

    protected override void OnCreate()
    {
        foreach (var line in Lines)
        {
            line.OnUpgradeButtonClicked += OnUpgradeButtonClicked;
            line.OnSkinButtonClicked += OnSkinButtonClicked;
        }
    }

    private static void ShowGameControls(bool isShown)
    {
        UIController.Instance.InventoryRoot.SetActive(isShown);
        UIController.Instance.ButtonRoot.SetActive(isShown);
    }

    /// <summary>A level as players count them, from one; a damaged record may hold the highest an int can.</summary>
    private static string Shown(int level) => $"{level + 1L}";

    private static string Gain(string amount) => $"<color=green>(+{amount})</color>";

    private static string Percent(float share) => (share * 100).ToString("F1", DecimalMark.Format) + "%";

    private static string DescribeSpeed(int level, bool isMaxed)
    {
        float speed = Barn.GetWorkerSpeedCapacityAtLevel(level);
        string text = Texts.Format("SpeedX", Percent(speed + 1 - Game.WorkerSpeedMin));
        return isMaxed ? text : text + Gain(Percent(Barn.GetWorkerSpeedCapacityAtLevel(level + 1) - speed));
    }

    private static void RefreshWorkerLine(BarnUpgradeLine line, Barn barn, int index)
    {
        var worker = barn.Workers[index];
        int level = worker.Level;
        bool isMaxed = level >= Game.WorkersNbUpgrades - 1;
        bool canReach = worker.CanReachMasterField(barn);
        bool canBeEnabled = canReach && (!IsInTutorial || (index == 0 && !worker.IsHired));

        line.Init(index, Texts.Format("WorkerX", $"{index + 1}"));
        line.Cost = barn.GetWorkerPriceAtLevel(index, level);
        line.ButtonText.SetLocText(worker.IsHired ? "Upgrade" : "Buy");
        line.CropIcon[0].Sprite = worker.Crop.Icon;

        // A line that only the tutorial holds back has its field, and must not send the player to look for one.
        line.CropUpgradeText[0].Text =
            worker.IsHired ? DescribeSpeed(level, isMaxed) : canReach ? "" : Texts.Localize("FieldsNeeded");
        line.SkinButtonRoot.SetActive(worker.IsHired && GameController.GameSave.TutoFinished);

        string levelText = worker.IsHired ? Shown(level) : "";
        if (canBeEnabled && !isMaxed && barn.Save.UpgradeIsAd[index])
            line.RefreshAdButton(levelText, isThirdWorkerAd: !worker.IsHired);
        else
            line.Refresh(levelText, level, isMaxed, canBeEnabled);
    }

    private static void RefreshCapacityLine(BarnUpgradeLine line, Barn barn)
    {
        int level = barn.Save.BarnUpgrade;
        bool isMaxed = level >= Game.BarnNbUpgrades - 1 || IsInTutorial;
        // The gain keeps a space from the amount, as the speed's does through its text.
        string gain = isMaxed ? "" : " " + Gain($"{Barn.GetCapacityAtLevel(level + 1) - barn.Capacity}");
        foreach (var (index, worker) in barn.Workers.Index())
        {
            line.CropIcon[index].Sprite = worker.Crop.Icon;
            line.CropUpgradeText[index].Text = $"{barn.Capacity}{gain}";
        }

        line.Init(Barn.CapacityUpgrade, Texts.Localize("BarnCapacity"));
        line.Cost = barn.GetBarnCapacityPriceAtLevel(level);
        line.ButtonText.SetLocText("Upgrade");
        line.SkinButtonRoot.SetActive(false);
        line.Refresh(Shown(level), level, isMaxed, canBeEnabled: true);
        line.Node.SetActive(barn.Workers.Exists(worker => worker.IsHired));
    }

    private static void RaiseWorker(BarnSave save, int index)
    {
        int level = ++save.WorkersUpgradesIndexes[index];

        // While the third worker's own video is still on offer, there are no others.
        bool isVideoPending = Game.UseAdOnThirdWorker && save.WorkersUpgradesIndexes[^1] < 0;
        save.UpgradeIsAd[index] = !isVideoPending && Game.UseAdGates && (level + 1) % Game.AdGatesFrequency == 0;
    }

    private void RefreshLinesVisuals(Barn barn)
    {
        for (int index = 0; index < BarnSave.WorkerCount; index++)
            RefreshWorkerLine(Lines[index], barn, index);
        RefreshCapacityLine(Lines[Barn.CapacityUpgrade], barn);
    }

    private void OnSkinButtonClicked(int idx)
    {
        if (_barn.IfAlive()?.Workers.ElementAtOrDefault(idx) is not { } worker)
            return;

        // Left open, the popup would lie over the shop and take the back key from it.
        OnCloseButtonClicked();
        UIController.Instance.OpenShop(ShopPanel.SkinsPanel, worker);
    }

    private void OnUpgradeButtonClicked(int idx)
    {
        if (_barn.IfAlive() is not { } barn)
            return;

        if (idx == Barn.CapacityUpgrade)
            barn.Save.BarnUpgrade++;
        else
            RaiseWorker(barn.Save, idx);

        barn.UpgradeBought();
        FarmSoundManager.Instance.Play("Upgrade", instance: true, UpgradeVolume);
        Game.TriggerHaptics(HapticKind.SelectionChange);
        RefreshLinesVisuals(barn);
    }
}
