namespace Tillhaven.Desktop;

/// <summary>
/// How many times a held key repeats, counted from the time it has been down. The window reports at most one
/// repeat a frame, so a slow frame would lose some; counting from the time loses none short of a stall.
/// </summary>
internal sealed class KeyRepeat
{
    private const double DelaySeconds = 0.5;
    private const double RepeatsPerSecond = 30;

    // A frame stalled for long, as by a move of the window, must not let loose a burst of deletions. Nor may a frame
    // bring more than the steps that follow it: each step takes one key, and the rest would come after the key is up.
    private const int MostAtOnce = FramePacer.MostStepsAtOnce;

    private double _downSince = double.NaN;
    private int _repeated;

    /// <summary>The repeats that fell due since the last call, given whether the key is down at this time.</summary>
    public int Due(bool isDown, double seconds)
    {
        if (!isDown)
        {
            _downSince = double.NaN;
            return 0;
        }

        if (double.IsNaN(_downSince))
            (_downSince, _repeated) = (seconds, 0);

        double held = seconds - _downSince - DelaySeconds;
        int total = held < 0 ? 0 : (int)(held * RepeatsPerSecond) + 1;
        int due = Math.Min(total - _repeated, MostAtOnce);
        _repeated = total;
        return due;
    }
}
