using Tillhaven.Content;

namespace Tillhaven.Services;

/// <summary>
/// Times a house page, whatever the game's time does. A video can be left at any time and ends by itself; an
/// interstitial must be seen for a moment and then waits to be closed.
/// </summary>
internal sealed class HouseAdPlayback : Component, IUpdatable
{
    private const float VideoSeconds = 5;
    private const float InterstitialSeconds = 2;

    // Long enough to see that the reward was earned.
    private const float ThanksSeconds = 0.6f;

    private float _elapsed;
    private bool _hasEnded;

    /// <summary>Raised once, with whether the ad was watched to its end.</summary>
    public event Action<bool>? Ended;

    public required HouseAdPage Page { get; init; }

    public required bool IsRewarded { get; init; }

    public required AdOutcome Outcome { get; init; }

    private float Length => IsRewarded ? VideoSeconds : InterstitialSeconds;

    public void Update()
    {
        _elapsed += Time.UnscaledDelta;
        Page.ShowProgress(_elapsed, Length);
        if (Outcome != AdOutcome.Ask && _elapsed >= UnattendedAds.GlanceSeconds)
            End(wasWatched: Outcome == AdOutcome.Reward);
        else if (IsRewarded && _elapsed >= Length + ThanksSeconds)
            End(wasWatched: true);
    }

    protected override void OnCreate()
    {
        Page.ShowProgress(0, Length);
        Page.CloseRequested += () => End(wasWatched: _elapsed >= Length);
    }

    private void End(bool wasWatched)
    {
        if (_hasEnded)
            return;

        _hasEnded = true;
        Node.Destroy();
        Ended?.Invoke(wasWatched);
    }
}
