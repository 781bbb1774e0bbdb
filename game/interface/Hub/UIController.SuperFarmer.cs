/*
 * Shows the time left as text and bars, refreshed from the display's Update. TweenSFBars sets the
 * front bar at once and lets the back one follow over half a second.
 */
namespace Tillhaven.Game;

// The countdown of super-farmer mode, and its two bars.
public sealed partial class UIController
{
    private const float BarTweenSeconds = 0.5f;

    private Tween _sfFillTween;
    /// <summary>
    /// Starts at -1 so that even a first reading of zero seconds is written.
    /// </summary>
    private long _shownSecondsLeft = -1;

    public required Label SFTimer { get; init; }

    /// <summary>The front bar.</summary>
    public required Image SFFillBar1 { get; init; }

    /// <summary>The back bar, which trails the front one when time is bought.</summary>
    public required Image SFFillBar2 { get; init; }

    public void TweenSFBars(float fillAmount)
    {
        SFFillBar1.Fill = fillAmount;
        _sfFillTween.Kill();
        _sfFillTween = SFFillBar2.TweenFill(fillAmount, BarTweenSeconds);
    }

    private void RefreshSuperFarmerTimer()
    {
        if (!SFTimer.Node.IsActive
            || GameController.Instance.SuperFarmerManager is not { Save.IsSuperFarmerModeOn: true } superFarmer)
            return;

        var left = superFarmer.Save.RemainingSuperFarmerTime;
        // The text is rebuilt only when the whole second changes: 125.4 and 125.1 both show 02:05.
        if (_shownSecondsLeft != (long)left.TotalSeconds)
        {
            _shownSecondsLeft = (long)left.TotalSeconds;
            SFTimer.Text = $"{left.Minutes:00}:{left.Seconds:00}";
        }

        // While the back bar is catching up, setting both here would cut its trail short.
        if (!_sfFillTween.IsActive)
            SFFillBar1.Fill = SFFillBar2.Fill = superFarmer.RemainingTimePerFrac;
    }
}
