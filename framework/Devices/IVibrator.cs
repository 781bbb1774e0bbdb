namespace Tillhaven.Framework;

/// <summary>The motor of a device that has one. Calls return at once.</summary>
public interface IVibrator
{
    /// <summary>
    /// Holds each amplitude for its time in milliseconds, then goes on from the index <paramref name="repeat"/>
    /// unless that is negative.
    /// </summary>
    void Vibrate(ReadOnlySpan<long> timings, ReadOnlySpan<int> amplitudes, int repeat);
}
