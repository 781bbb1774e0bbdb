namespace Tillhaven.Game;

/// <summary>One line of the recap: how full one kind of thing is, and the offer to empty it.</summary>
public sealed class RecapRow : Component
{
    private Sprite? _ownPicture;

    /// <summary>What the row is about, as its world shows it.</summary>
    public required Image Picture { get; init; }

    public required Label PercentageText { get; init; }

    public required Image FillImage { get; init; }

    public required RVLoadingButton Button { get; init; }

    /// <summary>
    /// Stands in for the button until the character who does the collecting has joined the farm, and while there is
    /// nothing for them to collect.
    /// </summary>
    public required Node FakeButton { get; init; }

    /// <summary>Takes the button's place once its video has been watched.</summary>
    public required Node EarnedMark { get; init; }

    public void CountUpTo(float ratio, float seconds)
    {
        PercentageText.KillTweens();
        PercentageText.TweenPercentageText(0, ratio, seconds);
        FillImage.KillTweens();
        FillImage.TweenFill(ratio, seconds).From(0);
    }

    /// <summary>Shows the picture of what the row collects in this world, or the row's own where it has none.</summary>
    public void ShowPicture(Sprite? picture)
    {
        _ownPicture ??= Picture.Sprite;
        Picture.Sprite = picture ?? _ownPicture;
    }

    public void ShowOffer(bool isAvailable, bool isEarned)
    {
        EarnedMark.SetActive(isEarned);
        Button.Node.SetActive(isAvailable && !isEarned);
        FakeButton.SetActive(!isAvailable && !isEarned);
    }
}
