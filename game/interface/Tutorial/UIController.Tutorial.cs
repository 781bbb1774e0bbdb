namespace Tillhaven.Game;

// What the tutorial holds back, and the introduction to the outfits that comes later.
public sealed partial class UIController
{
    public required ButtonBike BikeButton { get; init; }

    public required UnlockSkinTuto UnlockSkinTuto { get; init; }

    public void ShowUnlockSkinTuto() => UnlockSkinTuto.LaunchTuto();

    public void OnTutoEnded()
    {
        GameController.Instance.TriggerHaptics(HapticKind.Success);
        ShowHeldBackButtons(true);

        // Its hop comes first in its loop, so the player sees at once what has been given.
        ShopButton.Require<Animator>().Play(ShopButtonIdle);
    }

    /// <summary>Shows or hides the ways to the shop, and the bike.</summary>
    public void ShowHeldBackButtons(bool isShown)
    {
        ShopButton.SetActive(isShown);
        BikeButton.Node.SetActive(isShown);
        RefreshHC();
    }
}
