using System.Globalization;

namespace Tillhaven.Game;

/// <summary>Writes the time left on a label, rounded up to a second, and only when that second changes.</summary>
public struct Countdown
{
    private double _shownSeconds;

    /// <param name="format">A format of <see cref="TimeSpan"/>.</param>
    public void Show(Label label, double seconds, string format)
    {
        double whole = Math.Ceiling(seconds);
        if (whole == _shownSeconds)
            return;

        _shownSeconds = whole;
        label.Text = TimeSpan.FromSeconds(whole).ToString(format, CultureInfo.InvariantCulture);
    }
}
