namespace Tillhaven.Game;

// The pauses in the farm work at which the game may ask something of the player, and the finds that lead to one.
public sealed partial class GameController
{
    /// <summary>The finds that a harvest turns up now and then, commonest first.</summary>
    public IReadOnlyList<Template<BonusItemDrop>> RareDrops { get; init; } = [];

    /// <summary>The golden tools among those finds.</summary>
    public required IReadOnlyList<Template<BonusItemDrop>> SuperFarmerDrops { get; init; }

    public float RareDropIntervalMinutes { get; init; } = 1;

    /// <summary>Called when the player has just finished something, such as a field or a sale.</summary>
    public void CheckAdEvents()
    {
        bool mayInterrupt = MayInterrupt;
        if (!ShouldMonetize || (mayInterrupt && TryShowingRating(force: false)))
            return;

        if (mayInterrupt && IsRainDue)
            StartRain();
        else
            SpawnSpecialAnimalIfDue();
    }

    /// <summary>Offers a reward for a video, and tells whether it was watched.</summary>
    /// <param name="onComplete">Must end the offer with <see cref="UIController.CloseAdScreen"/>.</param>
    public void ShowAdUX(bool coinVersion, string message, string placement, Action<bool> onComplete)
    {
        // An offer still open is answered first, and its answer puts the game screen back.
        Hud.AdScreen.Init(coinVersion, message, placement, onComplete);
        Hud.GameScreen.SetActive(false);
    }

    /// <summary>
    /// Throws the gems that come with a video, even with one that was cut short. Those thrown after a pause are the
    /// player's from the video's end, so that closing the game during the pause keeps them.
    /// </summary>
    public void DropVideoGems(float afterSeconds = 0)
    {
        int amount = RVHCGainAmount;
        if (afterSeconds <= 0)
        {
            SpawnHCDrop(amount, Player.Node.Position);
            return;
        }

        PromiseGems(amount);
        Tween.Delay(afterSeconds, () => ThrowPromisedGems(amount)).LinkTo(this);
    }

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
