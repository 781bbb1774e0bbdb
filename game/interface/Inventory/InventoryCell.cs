using System.Globalization;

namespace Tillhaven.Game;

/// <summary>One crop in the inventory column: how many there are, or else what they would sell for.</summary>
public sealed class InventoryCell : Component
{
    private const float CountSeconds = 0.5f;
    private const float TotalPaleness = 0.4f;

    // Tweening the progress, and not the count, keeps counts exact beyond what a float can hold.
    private static readonly TweenChannel<InventoryCell> Counting =
        TweenChannel<InventoryCell>.OfNumber(_ => 0, (cell, progress) => cell.ShowCountAt(progress));

    private CropData? _data;
    private Tween _increaseTween;
    private int _prevAmount;
    private int _amount;
    private int? _shownAmount;

    /// <summary>The view with the count.</summary>
    public required Node BaseRoot { get; init; }

    /// <summary>The view with the unit price and the total.</summary>
    public required Node GainRoot { get; init; }

    public required Image Picto { get; init; }

    public required Image TotalBG { get; init; }

    public required Label AmountText { get; init; }

    public required Label TotalGainText { get; init; }

    public required Label UnitGainText { get; init; }

    public CropData Data => _data ?? throw new InvalidOperationException("The cell has not been given a crop.");

    public HugeNumber UnitPrice => GameController.GetCropPriceWithInflation(Data);

    public void Init(CropData data, int amount)
    {
        (_data, _amount) = (data, amount);
        Picto.Sprite = data.Icon;
        TotalBG.Color = Color.Lerp(data.UpgradeBarColor, Color.White, TotalPaleness);
        ShowCountAt(1);
        ToggleGains(false);
    }

    /// <summary>Counts up or down to a new amount.</summary>
    public void Refresh(int newAmount)
    {
        _increaseTween.Complete();
        (_prevAmount, _amount) = (_amount, newAmount);
        _increaseTween = Counting.To(this, 1, CountSeconds).Ease(Ease.Linear);
    }

    /// <summary>Shows the gains or the count. A crop that has just been sold out has no gains to show.</summary>
    public void ToggleGains(bool state)
    {
        if (state)
        {
            if (!GameController.Instance.Inventory.TryGetValue(Data, out int count))
                return;

            UnitGainText.Text = UnitPrice.ToString();
            TotalGainText.Text = (count * UnitPrice).ToString();
        }

        GainRoot.SetActive(state);
        BaseRoot.SetActive(!state);
    }

    private void ShowCountAt(float progress)
    {
        int count = (int)Math.Floor(_prevAmount + ((double)_amount - _prevAmount) * progress);
        if (count == _shownAmount)
            return;

        _shownAmount = count;
        AmountText.Text = count.ToString(CultureInfo.InvariantCulture);
    }
}
