/*
 * Turns a HapticKind into an Android vibration: Success and Failure share timings and mirror
 * strengths, None does nothing, and the rest give one pulse.
 */
namespace Tillhaven.Game;

/// <summary>How each <see cref="HapticKind"/> feels: one short pulse of some strength, or three in a row.</summary>
public static class HapticPatterns
{
    private const long Pulse = 13;
    private const long Gap = 4;

    private static readonly long[] ThreePulses = [Pulse, Gap, Pulse, Gap, Pulse];
    /// <summary>
    /// Pairs with ThreePulses by index, so lengths must match: 13 at strength 20, 4 silent, 13 at
    /// 50, 4 silent, 13 at 80.
    /// </summary>
    private static readonly int[] Rising = [20, 0, 50, 0, 80];
    private static readonly int[] Falling = [80, 0, 50, 0, 20];

    public static void Play(HapticKind kind)
    {
        if (kind is HapticKind.Success or HapticKind.Failure)
            AndroidTriggerHaptics.CreateWaveform(ThreePulses, kind == HapticKind.Success ? Rising : Falling);
        else if (kind != HapticKind.None)
            AndroidTriggerHaptics.CreateOneShot(Pulse, AmplitudeOf(kind));
    }

    /// <summary>
    /// Play keeps Success, Failure and None away from here, so the default arm serves values
    /// outside the enum.
    /// </summary>
    private static int AmplitudeOf(HapticKind kind) => kind switch
    {
        HapticKind.SelectionChange => 20,
        HapticKind.ImpactLight => 30,
        HapticKind.ImpactMedium => 50,
        HapticKind.ImpactHeavy => 80,
        HapticKind.Warning => 100,
        _ => AndroidTriggerHaptics.DefaultAmplitude,
    };
}
