using System.Globalization;

namespace Tillhaven.Game;

/// <summary>Writes the time left on a label, rounded up to a second, and only when that second changes.</summary>
public struct Countdown
{
    private double _shownSeconds;

    private const string Hours = "hh";

    /// <param name="format">
    /// A format of <see cref="TimeSpan"/>. Hours that lead it count whole days too, since a wait can outlast a day.
    /// </param>
    public void Show(Label label, double seconds, string format)
    {
        double whole = Math.Ceiling(seconds);
        if (whole == _shownSeconds)
            return;

        _shownSeconds = whole;
        label.Text = Write(TimeSpan.FromSeconds(whole), format);
    }

    private static string Write(TimeSpan left, string format)
    {
        if (!format.StartsWith(Hours, StringComparison.Ordinal))
            return left.ToString(format, CultureInfo.InvariantCulture);

        string hours = ((long)left.TotalHours).ToString("00", CultureInfo.InvariantCulture);
        return hours + left.ToString(format[Hours.Length..], CultureInfo.InvariantCulture);
    }
}
