namespace Tillhaven.Game;

/// <summary>
/// Tells a player who has saved up gems about the outfits, then dims all but the shop's button and points at it.
/// </summary>
public sealed class UnlockSkinTuto : Component, ILateUpdatable
{
    private const float HandDrop = -250;
    private const float HandSeconds = 0.8f;

    /// <summary>A copy of the display's shop button, which lies over the dimmer.</summary>
    public required Node ShopButton { get; init; }

    public required Node VisualRoot { get; init; }

    public required Node HandRootRT { get; init; }

    /// <summary>The part of the hand that moves.</summary>
    public required Node HandRT { get; init; }

    public required Sprite PopupSprite { get; init; }

    public required string MesssageLoc { get; init; }

    public bool IsActive => VisualRoot.IsActiveSelf;

    private static UIController Hud => UIController.Instance;

    private static PlayerController Player => GameController.Instance.Player;

    public void LaunchTuto()
    {
        ShopButton.SetActive(false);
        HandRootRT.SetActive(false);
        Hud.ShowLocMessage(MesssageLoc, "Great", null, PopupSprite, _ => PointAtShop());
        Player.FreezePlayer();
        VisualRoot.SetActive(true);
    }

    public void OnFakeShopButtonClicked()
    {
        Close();
        Hud.OpenShop(ShopPanel.SkinsPanel, Player);
    }

    public void Close()
    {
        HandRT.KillTweens();

        // The farmer is not set free while the hint shows, so it goes first.
        VisualRoot.SetActive(false);
        Player.UnFreeze();
    }

    /// <summary>A change of the window's shape moves the display's button, and the copy must stay over it.</summary>
    public void LateUpdate()
    {
        if (HandRootRT.IsActiveSelf && IsActive)
            LieOverShopButton();
    }

    private void LieOverShopButton() =>
        ShopButton.Position = HandRootRT.Position = new Vector3(Hud.ShopButton.Element.ScreenRect.Center, 0);

    private void PointAtShop()
    {
        Log.Info("Popup Clicked");
        LieOverShopButton();
        HandRT.LocalPosition = Vector3.Zero;
        HandRT.TweenLocalY(HandDrop, HandSeconds).Ease(Ease.InQuad).Loops(Tween.Forever);
        ShopButton.SetActive(true);
        HandRootRT.SetActive(true);
    }
}
