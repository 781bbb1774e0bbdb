namespace Tillhaven.Game;

// The pauses in the farm work at which the game may ask something of the player, and the finds that lead to one.
public sealed partial class GameController
{
    /// <summary>The finds that a harvest turns up now and then, commonest first.</summary>
    public IReadOnlyList<Template<BonusItemDrop>> RareDrops { get; init; } = [];

    /// <summary>The golden tools among those finds.</summary>
    public IReadOnlyList<Template<BonusItemDrop>> SuperFarmerDrops { get; init; } = [];

    public float RareDropIntervalMinutes { get; init; } = 1;

    /// <summary>Adaptive monetisation's factor on what a rare drop pays.</summary>
    public float BonusDropMultiplier { get; private set; } = 1;

    /// <summary>Adaptive monetisation's factor on the chance of a rare drop.</summary>
    public float DropBonusMultiplier { get; private set; } = 1;

    /// <summary>Adaptive monetisation's factor on the chance that a rare drop is a golden tool.</summary>
    public float GoldenToolMultiplier { get; private set; } = 1;

    /// <summary>Called when the player has just finished something, such as a field or a sale.</summary>
    public void CheckAdEvents()
    {
        if (ShouldMonetize && IsInNormalGameplay && !Hud.IsPopupOpened)
            TryShowingRating(force: false);
    }

    /// <summary>Offers a reward for a video, and tells whether it was watched. With none to show, it is not.</summary>
    public void ShowAdUX(bool coinVersion, string message, string placement, Action<bool> onComplete) =>
        onComplete(false);

    protected override void OnPopUpRatingOpen()
    {
        Hud.ButtonRoot.SetActive(false);
        Player.FreezePlayer();
    }

    protected override void OnPopUpRatingClose()
    {
        Hud.ButtonRoot.SetActive(true);
        Player.UnFreeze();
    }

    [Command("Shows the rating prompt.")]
    private void TryShowRating() => TryShowingRating(force: true);
}
