namespace Tillhaven.Game;

// The shop, its gallery of skins, and the reveal of a new one.
public sealed partial class UIController
{
    /// <summary>The shop button's loop, which begins with a hop.</summary>
    private const string ShopButtonIdle = "ShopButtonIdle";

    public required ShopPanel ShopPanel { get; init; }

    public required SkinSelector SkinScreen { get; init; }

    public required PopUpNewSkin PopUpNewSkin { get; init; }

    /// <summary>The signs, bars and bubbles that hang over the world.</summary>
    public required ElementGroup WorldMarkers { get; init; }

    /// <summary>Whether the shop has the screen, or has lent it to a reveal.</summary>
    public bool IsShopping => ShopPanel.IsOpened || GameController.Instance.GachaDiorama.IsPlaying;

    /// <param name="skinOwner">Whom the gallery dresses.</param>
    public void OpenShop(int panelIdx, HumanController skinOwner)
    {
        TutoManager.Current?.HideTutoHand();
        ShopPanel.Open(panelIdx, skinOwner);
        ShowFarmDisplay(false);
        GameController.Instance.TriggerHaptics(HapticKind.SelectionChange);
    }

    public void CloseShop()
    {
        ShopPanel.Close();
        GameController.Instance.TriggerHaptics(HapticKind.SelectionChange);
        WorldMarkers.Alpha = 1;
        ShowFarmFeedback(true);
        if (PopupRain.IsOpened)
            return;

        GameScreen.SetActive(true);
        ShopButton.Require<Animator>().Play(ShopButtonIdle);
    }

    public void OpenSkinScreen(HumanController skinOwner) => SkinScreen.Open(skinOwner);

    public void CloseSkinScreen() => SkinScreen.Close();

    /// <summary>Shows or hides all that would be out of place while another camera has the screen.</summary>
    public void ShowFarmDisplay(bool isShown)
    {
        GameScreen.SetActive(isShown);
        WorldMarkers.Alpha = isShown ? 1 : 0;
        ShowFarmFeedback(isShown);
    }

    // What flies from the farm or pops up over it lies in front of the screens, so it must not cross one that covers
    // the farm. The tweens run on unseen, and every flight still lands.
    private void ShowFarmFeedback(bool isShown) => SpritesRoot.SetActive(isShown && !ShopPanel.IsOpened);
}
