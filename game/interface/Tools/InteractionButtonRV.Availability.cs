namespace Tillhaven.Game;

// Whether it can be pressed, and how it looks accordingly.
public sealed partial class InteractionButtonRV : IUpdatable
{
    private const float SecondsBetweenChecks = 1;

    private bool _clickable;
    private double _nextCheck = double.MinValue;

    public required Node RVIconRoot { get; init; }

    public required Node FreeIconRoot { get; init; }

    /// <summary>Draws the eye, and runs only while the button can be pressed.</summary>
    public required Animator Animator { get; init; }

    public required Image OutlineImage { get; init; }

    public required Image BgImage { get; init; }

    public required Node ShineRoot { get; init; }

    /// <summary>The badge that says that a video will play.</summary>
    public required Node AdRoot { get; init; }

    /// <summary>The badge with the gems that come with the video.</summary>
    public required Node HCRoot { get; init; }

    public required Node InternetNeededRoot { get; init; }

    public required Color ActiveOutlineColor { get; init; }

    public required Color ActiveBGColor { get; init; }

    public required Color UnactiveOutlineColor { get; init; }

    public required Color UnactiveBGColor { get; init; }

    public void Update()
    {
        if (Time.Elapsed > _nextCheck)
            RefreshClickable();
    }

    private void ToggleRoots()
    {
        RVIconRoot.SetActive(!IsFree);
        FreeIconRoot.SetActive(IsFree);
    }

    private void RefreshClickable()
    {
        bool isOnline = Application.Host.IsOnline;
        _clickable = IsFree || (isOnline && AdsManager.Current is { IsRewardedAdAvailable: true });
        _nextCheck = Time.Elapsed + SecondsBetweenChecks;

        Animator.IsEnabled = _clickable;
        OutlineImage.Color = _clickable ? ActiveOutlineColor : UnactiveOutlineColor;
        BgImage.Color = _clickable ? ActiveBGColor : UnactiveBGColor;
        ShineRoot.SetActive(_clickable);
        AdRoot.SetActive(_clickable && !IsFree);
        HCRoot.SetActive(_clickable && !IsFree);
        InternetNeededRoot.SetActive(!isOnline && !IsFree);
    }
}
