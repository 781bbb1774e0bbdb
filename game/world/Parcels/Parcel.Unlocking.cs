namespace Tillhaven.Game;

// Opening a parcel, and the show that goes with it.
public sealed partial class Parcel
{
    private const float LandDelay = 0.25f;
    private const float LandSeconds = 0.4f;
    private const float ContentDelay = 0.5f;
    private const float TokenDelay = 0.5f;
    private const float GemDelay = LandDelay + LandSeconds;
    private const float FirstDecorationDelay = 0.35f;
    private const float DecorationInterval = 0.05f;
    private const float LevelTextHeight = 2;

    private static readonly Vector3 LandStartScale = new(0.4f, 1, 0.4f);

    /// <summary>The land token that the purchase throws.</summary>
    public required Template<ParcelDrop> ParcelDrop { get; init; }

    /// <summary>The splash of the land coming up.</summary>
    public required Template UnlockFX { get; init; }

    public bool AddPointWhenUnlock { get; init; } = true;

    /// <summary>The name under which the time of this purchase is reported, if it is.</summary>
    public string TrackingID { get; set; } = "";

    public bool IsInUnlockAnim { get; private set; }

    /// <summary>Makes something appear with a jump and a wobble.</summary>
    public static void PopTween(Node asset, Action? onComplete = null, float jumpyness = 1)
    {
        var scale = asset.LocalScale;
        float y = asset.LocalPosition.Y;
        asset.LocalScale = scale * 0.2f;
        asset.SetActive(true);
        asset.TweenLocalY(y + jumpyness, 0.3f).Ease(Ease.OutQuad);
        asset.TweenLocalY(y, 0.4f).Ease(Ease.OutBounce).After(0.3f);
        asset.TweenScale(scale * new Vector3(1.2f, 0.5f, 1.2f), 0.1f).Ease(Ease.OutQuad);
        asset.TweenScale(scale, 2).Ease(Ease.OutElastic, 1.55f).After(0.1f).OnComplete(onComplete);
    }

    /// <param name="fromInit">True for a parcel bought in an earlier session, which opens with no show.</param>
    public void Unlock(bool fromInit)
    {
        if (!IsLocked)
            return;

        IsLocked = false;
        IsEnabled = false;
        WorldController.Instance.CropsLevelNeedRefresh = true;
        MiniMapCell?.Node.SetActive(true);
        ShowMapMarker(false);
        GameController.Instance.UnsubscribeParcelToUnlockableParcels(this);
        GameController.Instance.RevokeKaeporaGaebora(instant: false);
        HoldContentBack();
        if (Fisheman != null)
            WorldController.Instance.Save.FishermanUnlock = true;

        if (fromInit)
            ShowLand();
        else
            Celebrate();
        TellTheNeighborhood();
    }

    /// <summary>
    /// Opens the parcel with its show for a caller that opens several and then saves once. The parcel is in the save
    /// from now on, so the show has nothing to write.
    /// </summary>
    public void UnlockUnsaved()
    {
        if (!IsLocked)
            return;

        GameController.Instance.UnlockParcelUnsaved(Index);
        Unlock(fromInit: false);
    }

    private void CompletePurchase()
    {
        Unlock(fromInit: false);
        Tween.Delay(GemDelay, () => GameController.Instance.DropUnlockGems(Node.Position)).LinkTo(this);
    }

    // It all comes back, each in its own way, when the parcel is initialised.
    private void HoldContentBack()
    {
        Tree?.Node.SetActive(false);
        Animal?.Node.SetActive(false);
        Merchant?.Node.SetActive(false);
        Barn?.Node.SetActive(false);
        Dock?.Initialized = false;
    }

    private void ShowLand()
    {
        VisualRoot.SetActive(true);
        Bound.SetActive(false);
    }

    private void TellTheNeighborhood()
    {
        InitPathFinding();
        foreach (var parcel in Neighbors.Concat(ParcelDepedents))
            parcel?.RefreshSouldShowParcel();
        WorldController.Instance.CurrentWorld.SectionFinal.RefreshEndSection();
        if (Barn == null && TutoManager.Current is { } tutorial && tutorial.TutoTargetParcel == this)
            tutorial.ChoseNextTarget();
    }

    private void Celebrate()
    {
        IsInUnlockAnim = true;
        UnlockTracking.Report(this);
        if (!IsInSave)
            GameController.Instance.SaveInPassing();
        FarmSoundManager.Instance.Play(Barn != null ? "BarnUnlock" : IsBridge ? "BridgeUnlock" : "ParcelUnlock");
        GameController.Instance.TriggerHaptics(HapticKind.ImpactMedium);
        HideSign(0.2f, Ease.InQuad);
        PopDecorations();
        Tween.Delay(ContentDelay, () => Init(fromInit: false)).LinkTo(this);

        VisualRoot.LocalScale = LandStartScale;
        VisualRoot.TweenScale(Vector3.One, LandSeconds)
            .Ease(Ease.OutBack, 2)
            .After(LandDelay)
            .OnStart(RaiseLand)
            .OnComplete(FinishUnlock);
    }

    private void RaiseLand()
    {
        ShowLand();
        if (Node.IsActive)
            UnlockFX.Instantiate(Node);
    }

    private void PopDecorations()
    {
        var decorations = AssetRooot.GetTransformsWithTagRecursively(Tags.Decoration).Where(node => node.IsActiveSelf);
        foreach (var (order, decoration) in decorations.Index())
        {
            decoration.SetActive(false);
            Tween.Delay(FirstDecorationDelay + order * DecorationInterval, () => PopDecoration(decoration, order))
                .Scaled()
                .LinkTo(decoration);
        }
    }

    private static void PopDecoration(Node decoration, int order)
    {
        PopTween(decoration, () => decoration.Get<StuffMover>()?.Init());
        FarmSoundManager.Instance.Play("Plop", instance: true, pitch: 0.8f + 0.1f * order);
    }

    private void FinishUnlock()
    {
        IsInUnlockAnim = false;

        // The full wallet is the proof of purchase until the save holds the parcel itself.
        if (!IsInSave)
            GameController.Instance.UnlockParcel(Index);
        if (AddPointWhenUnlock)
            Tween.Delay(TokenDelay, ThrowToken).LinkTo(this);

        if (Field != null || Tree != null)
            Tween.Delay(1, () => ShowProduceLevel(GetCrop())).LinkTo(this);
        else
            ShowProduceLevel(GetCrop());
        if (IsBridge)
            ShowProduceLevel(GameController.GetCropDataByName("SmallFish"));
    }

    private bool IsInSave => WorldController.Instance.Save.IsParcelUnlocked(Index);

    private void ThrowToken() => ParcelDrop.Instantiate(Node.Position, Quaternion.Identity).Toss();

    private void ShowProduceLevel(CropData? crop)
    {
        if (crop != null)
            UIController.Instance.SpawnProduceLevelText(crop, Node.Position + Vector3.UnitY * LevelTextHeight);
    }
}
