namespace Tillhaven.Game;

/// <summary>One crop's stock in a barn. It is locked until somebody is hired to farm that crop.</summary>
public sealed class BarnHUDBar : Component
{
    private const float FillSeconds = 1;
    private const float Lightening = 0.4f;

    private static readonly Color LockedColor = new(0.7169f, 0.7169f, 0.7169f);

    private float _prevFillAmount;
    private bool _locked = true;

    public required Image Picto { get; init; }

    public required Node LockedRoot { get; init; }

    public required Node UnlockedRoot { get; init; }

    public required Label Amount { get; init; }

    public required Image FillBar { get; init; }

    public void Refresh(CropData crop, Barn barn)
    {
        bool isLocked = !barn.IsWorkerOfCropTypeUnlocked(crop);
        Picto.Sprite = crop.Icon;

        // Every bar is refreshed when one crop comes in, and one that is still filling goes on from where it is.
        if (!_locked)
            _prevFillAmount = FillBar.Fill;
        FillBar.KillTweens();
        SwitchUnlockStatus(isLocked, crop.UpgradeBarColor);
        if (!isLocked)
            ShowStock(barn.PurseDico[crop], barn.Capacity);
    }

    private void SwitchUnlockStatus(bool locked, Color cropColor)
    {
        _locked = locked;
        LockedRoot.SetActive(locked);
        UnlockedRoot.SetActive(!locked);
        FillBar.Color = locked ? LockedColor : Color.Lerp(cropColor, Color.White, Lightening);
        if (locked)
            FillBar.Fill = 1;
    }

    private void ShowStock(int stock, int capacity)
    {
        float ratio = (float)stock / capacity;
        FillBar.TweenFill(ratio, FillSeconds).From(_prevFillAmount).OnComplete(() => _prevFillAmount = ratio);
        Amount.Text = ratio >= 1 ? LocalizationManager.Instance.Localize("FullCaps") : $"{stock}/{capacity}";
    }
}
