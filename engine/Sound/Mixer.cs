namespace Tillhaven.Engine;

/// <summary>The two groups that every sound belongs to one of.</summary>
public enum MixerGroup
{
    Effects,
    Music,
}

/// <summary>The level of each <see cref="MixerGroup"/>, in decibels. Both start at 0.</summary>
public static class Mixer
{
    /// <summary>The level at and below which a group is not heard at all.</summary>
    public const float Silence = -80;

    private static float[] Levels => PerRun<State>.Value.Levels;

    public static float GetDecibels(MixerGroup group) => Levels[(int)group];

    public static void SetDecibels(MixerGroup group, float decibels) => Levels[(int)group] = decibels;

    /// <summary>The group's level as a factor on the samples.</summary>
    public static float GainOf(MixerGroup group) =>
        GetDecibels(group) <= Silence ? 0 : float.Exp10(GetDecibels(group) / 20);

    private sealed class State
    {
        public readonly float[] Levels = new float[Enum.GetValues<MixerGroup>().Length];
    }
}
