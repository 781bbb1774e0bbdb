using VornGames.Velkor;

namespace Tillhaven.Framework;

// Asking the player for a rating.
public abstract partial class GameManagerBase
{
    public const string STRING_YES = "Yes";
    public const string STRING_NO = "No";
    public const string STRING_LIKEMSG = "Do you like {0}?";

    private DateTime _startTime = Clock.UtcNow;

    /// <summary>How long after the install the rating prompt may first show.</summary>
    public float RatingInitialMinutes { get; init; } = 15;

    /// <summary>How long the player must have been back in the game for it to show.</summary>
    public float RatingMinRuningMinutes { get; init; } = 3;

    public float RatingIntervalHours { get; init; } = 24;

    /// <summary>The store page that opens when the player agrees to give a rating.</summary>
    public string AndroidPlayStoreURL { get; init; } = "";

    private bool IsRatingDue
    {
        get
        {
            var save = GetSave();
            return save.LastReviewedVersion != Application.Version
                && Clock.Since(save.InstallTime).TotalMinutes > RatingInitialMinutes
                && Clock.Since(_startTime).TotalMinutes > RatingMinRuningMinutes
                && Clock.Since(save.LastReviewTime).TotalHours > RatingIntervalHours
                && Application.Host.IsOnline;
        }
    }

    /// <summary>Asks for a rating if that is due or forced, and says whether it did.</summary>
    public bool TryShowingRating(bool force)
    {
        if (!force && !IsRatingDue)
            return false;

        GetSave().LastReviewTime = Clock.UtcNow;
        OnPopUpRatingOpen();
        var texts = LocalizationManager.Instance;
        IdleUI.Instance.ShowRatingMessage(
            title: "",
            texts.Format(STRING_LIKEMSG, Application.ProductName),
            texts.Localize(STRING_YES),
            texts.Localize(STRING_NO),
            callback: OnRatingAnswered);
        SaveGame();
        return true;
    }

    [Command("Never asks: the notification service asks for its own permission.")]
    public bool TryAskPushNotifications(bool force) => false;

    protected virtual void OnPopUpRatingOpen() { }

    protected virtual void OnPopUpRatingClose() { }

    private void OnRatingAnswered(bool accepted)
    {
        // First, so that a save that fails cannot leave the game waiting behind a prompt that has gone.
        OnPopUpRatingClose();
        Velkor.Analytics.TrackDesignEvent(accepted ? "Rating:Accepted" : "Rating:Declined", 0);
        if (!accepted)
            return;

        Application.Host.OpenUrl(AndroidPlayStoreURL);
        GetSave().LastReviewedVersion = Application.Version;
        SaveGame();
    }
}
