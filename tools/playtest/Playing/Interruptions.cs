using Tillhaven.Framework;
using Tillhaven.Game;

namespace Tillhaven.Playtest;

/// <summary>Whatever takes the farm out of the player's hands: popups, ads, the map, mini-games and scenes.</summary>
/// <param name="tell">Hears each answer given, in a few words.</param>
public sealed class Interruptions(Hands hands, Action<string>? tell = null)
{
    private const float ReactionSeconds = 0.6f;
    private const float LongestSeconds = 120;
    private const float LongestRoundSeconds = 30;

    // The outfit hint dims the farm until its shop button or the back key ends it: every press lands on the dimmer,
    // whatever else holds the farmer or lets them go.
    public static bool IsPending =>
        !GameController.IsInNormalGameplay || UIController.Instance.IsPopupOpened || AdsManager.Instance.IsAdOnScreen
        || UIController.Instance.UnlockSkinTuto.IsActive;

    private static GameController Game => GameController.Instance;

    // The first visit to the pets cannot end without one, and the dog earns the less.
    private static ShopCard? CompulsoryGift =>
        UIController.Instance.OpenedPopUps is [PopupPetsSpot popup, ..] && !popup.MayCloseUnasked
            ? popup.Buttons[(int)PopupPetsSpot.AnimalOrder.Dog]
            : null;

    // An ad that could not be shown counts as under way until the player has confirmed the message about it.
    private static bool IsAdFailureShown => UIController.Instance.OpenedPopUps.Any(popup => popup is PopUpInfo);

    /// <summary>Says no to every offer, wins any mini-game, and tells whether there was anything to do.</summary>
    public bool Dismiss()
    {
        if (!IsPending)
            return false;

        for (double end = Time.UnscaledElapsed + LongestSeconds; IsPending && Time.UnscaledElapsed < end;)
        {
            hands.Wait(ReactionSeconds);
            Answer();
        }

        return true;
    }

    private void Answer()
    {
        if (AdsManager.Instance.IsAdOnScreen && !IsAdFailureShown)
        {
            tell?.Invoke("closes the ad");
            CloseAd();
        }
        else if (Game.CurrentMinigame is { IsOngoing: true } game && !UIController.Instance.IsPopupOpened)
        {
            tell?.Invoke($"plays the {game.TrackingID} game");
            Win(game);
        }
        else if (CompulsoryGift is { } card)
        {
            tell?.Invoke("takes the dog");
            hands.Tap(card.Button.Node.Element.ScreenRect.Center);
        }
        else if (IsPending)
        {
            tell?.Invoke(UIController.Instance.OpenedPopUps is [.., var popup]
                ? $"says no to {popup.GetType().Name}"
                : "presses the back key");
            hands.Back();
        }
    }

    private void CloseAd()
    {
        if (Hands.CanTap("CloseAd"))
            hands.Tap("CloseAd");
    }

    private void Win(MiniGame game)
    {
        hands.Play(game, LongestRoundSeconds);
        if (game.IsOngoing)
            hands.Back();
    }
}
