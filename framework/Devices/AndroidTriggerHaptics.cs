namespace Tillhaven.Framework;

/// <summary>Vibrates the device. Without a vibrator, as on a desktop, every request is accepted and ignored.</summary>
public static class AndroidTriggerHaptics
{
    /// <summary>The amplitude that leaves the strength to the device.</summary>
    public const int DefaultAmplitude = -1;

    public const int NoRepeat = -1;

    public static IVibrator? Vibrator
    {
        get => PerRun<State>.Value.Vibrator;
        set => PerRun<State>.Value.Vibrator = value;
    }

    public static void CreateOneShot(long milliseconds, int amplitude = DefaultAmplitude) =>
        CreateWaveform([milliseconds], [amplitude]);

    public static void CreateWaveform(
        ReadOnlySpan<long> timings, ReadOnlySpan<int> amplitudes, int repeat = NoRepeat) =>
        Vibrator?.Vibrate(timings, amplitudes, repeat);

    private sealed class State
    {
        public IVibrator? Vibrator;
    }
}
