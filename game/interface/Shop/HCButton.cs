namespace Tillhaven.Game;

/// <summary>
/// A price in gems, greyed while the player has too few. It clicks either way: whoever takes the gems checks.
/// </summary>
public sealed class HCButton : CustomButton, IUpdatable
{
    private int _price;
    private Action? _callback;
    private int _shownBalance;

    public HCButton() => OnButtonClicked += () => _callback?.Invoke();

    public void Init(int price, Action callback)
    {
        (_price, _callback) = (price, callback);
        Init($"{price}");
        Refresh();
    }

    /// <summary>Gems may land, or be spent, while the price shows.</summary>
    public void Update()
    {
        if (GameController.GameSave.HCBalance != _shownBalance)
            Refresh();
    }

    /// <summary>Shows whether the balance of this moment covers the price.</summary>
    public override void Refresh()
    {
        _shownBalance = GameController.GameSave.HCBalance;
        bool isAffordable = _shownBalance >= _price;
        ButtonImage?.Color = isAffordable ? ActiveColor : UnactiveColor;
        ButtonImage?.ShadowColor = isAffordable ? ActiveBevelColor : UnactiveBevelColor;
    }
}
