/*
 * When the bonus triggers, it offers a video through ShowAdUX, with the gain in minutes as the
 * message. The callback hands play back whatever the outcome, and a watched video then goes on to
 * Grant, which adds the time to the save and turns the mode on.
 */
namespace Tillhaven.Game;

/// <summary>A golden tool turned up by a harvest, which offers time as a super farmer for a video.</summary>
public sealed class SuperFarmerItemDrop : BonusItemDrop
{
    /// <summary>In seconds.</summary>
    public required float ExtraTime { get; init; }

    /// <summary>
    /// AddSuperFarmerTime is given minutes, so an ExtraTime of 90 counts as 1.5.
    /// </summary>
    private float Minutes => ExtraTime / 60;

    private string Gain => string.Create(DecimalMark.Format, $"+{Minutes}");

    protected override void TriggerBonus()
    {
        FarmSoundManager.Instance.Play("BonusItem");
        string message = $"{Gain}<size=55>{LocalizationManager.Instance.Localize("MinuteShort")}</size>";
        GameController.Instance.ShowAdUX(coinVersion: false, message, Node.Name, isWatched =>
        {
            Log.Info(isWatched ? "Sucess" : "Fail");
            ReturnToGame();
            if (isWatched)
                Grant();
        });
    }

    private void Grant()
    {
        PopText(Gain);
        GameController.GameSave.SuperFarmerSave.AddSuperFarmerTime(Minutes);
        GameController.GameSave.IncreaseGIPlacementTriggers(RewardPlacements.Field);
        GameController.Instance.Player.EnableSuperFarmer(true, playAnim: true);
    }
}
