using System.Globalization;

namespace Tillhaven.Game;

/// <summary>Asks whether to spend the gems on a pack. It belongs to the shop, and goes when the shop does.</summary>
public sealed class PopUpConfirmPurchase : Component
{
    private Action<bool>? _callback;

    public required Label HCText { get; init; }

    public required Label SCText { get; init; }

    public required Image Icon { get; init; }

    public required CustomButton AcceptButton { get; init; }

    public required CustomButton DeclineButton { get; init; }

    /// <param name="callback">Told whether the player accepted.</param>
    public void Open(int gems, HugeNumber coins, Sprite? sprite, Action<bool> callback)
    {
        HCText.Text = gems.ToString(CultureInfo.InvariantCulture);
        SCText.Text = coins.ToString();
        (Icon.Sprite, _callback) = (sprite, callback);
        Node.SetActive(true);
    }

    public void Accept() => Decide(true);

    public void Decline() => Decide(false);

    protected override void OnCreate()
    {
        AcceptButton.OnButtonClicked += Accept;
        DeclineButton.OnButtonClicked += Decline;
    }

    private void Decide(bool isAccepted)
    {
        _callback?.Invoke(isAccepted);
        Node.SetActive(false);
    }
}
