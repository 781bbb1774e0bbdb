namespace Tillhaven.Game;

/// <summary>
/// Announces the rain. Its one button lets the crops grow, after an interstitial unless rain is free.
/// </summary>
public sealed class PopupRain : PopUp
{
    private const string Placement = "RainIS";

    /// <summary>It opens unasked, under a finger that may be in the middle of tapping.</summary>
    private const float DeafSeconds = 0.5f;

    private bool _clickable;

    public static bool Free => GameController.GameSave.IsFreeRainActive;

    public required Label Message { get; init; }

    public required Label HCGainText { get; init; }

    public void Open()
    {
        var game = GameController.Instance;
        Node.SetActive(true);
        game.Player.ReleaseStick();
        _clickable = false;
        Message.SetLocText(Free ? "RainPopUpFreeMsg" : "RainPopUpMsg");
        HCGainText.Text = $"+{game.IVHCGainAmount}";
        Tween.Delay(DeafSeconds, () => _clickable = true).LinkTo(this);
    }

    public void OnLetsGrowButtonClicked()
    {
        if (!_clickable)
            return;

        if (Free)
        {
            GameController.Instance.StopRain();
            AdsManager.Instance.ResetInterstitialCoolDown(startOrResume: false);
        }
        else
        {
            AdsManager.Instance.ShowInterstitial(Placement, static _ => GameController.Instance.StopRain());
        }

        Close();
    }

    public override void CloseWithBackButton() => OnLetsGrowButtonClicked();
}
