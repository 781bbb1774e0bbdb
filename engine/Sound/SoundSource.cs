namespace Tillhaven.Engine;

/// <summary>
/// Plays a clip. It keeps time by the frames, ignoring the time scale, whether or not anything is heard.
/// </summary>
public sealed class SoundSource(SoundClip clip) : Component
{
    private static readonly TweenChannel<SoundSource> VolumeChannel =
        TweenChannel<SoundSource>.OfNumber(source => source.Volume, (source, volume) => source.Volume = volume);

    /// <summary>Every source that is playing.</summary>
    public static Roster<SoundSource> Playing => PerRun<Roster<SoundSource>>.Value;

    public SoundClip Clip => clip;

    public MixerGroup Group { get; init; }

    public bool IsLooping { get; init; }

    public bool PlaysOnEnable { get; init; }

    /// <summary>From 0 to 1.</summary>
    public float Volume { get; set => field = Scalars.Clamp01(value); } = 1;

    /// <summary>The speed of playing: 2 is an octave up and half as long.</summary>
    public float Pitch { get; set => field = Math.Max(0, value); } = 1;

    public bool IsPlaying { get; private set; }

    /// <summary>Whether it last stopped by coming to the end of its clip, rather than by being stopped.</summary>
    public bool HasRunOut { get; private set; }

    /// <summary>How far into the clip it is, in the clip's own seconds.</summary>
    public float Position { get; private set; }

    /// <summary>Goes up at each <see cref="Play"/>, which is how the output knows to start again.</summary>
    public int PlayCount { get; private set; }

    /// <summary>
    /// Plays from the start, cutting whatever it was playing. A source that is not running stays silent.
    /// </summary>
    public void Play()
    {
        if (!IsRunning)
            return;

        (IsPlaying, Position, HasRunOut) = (true, 0, false);
        PlayCount++;
        Playing.Add(this);
    }

    public void Stop()
    {
        (IsPlaying, Position, HasRunOut) = (false, 0, false);
        Playing.Remove(this);
    }

    /// <summary>A source with the same clip and settings, for a node of its own, so that the two can overlap.</summary>
    public SoundSource Copy() => new(clip) { Group = Group, IsLooping = IsLooping, Volume = Volume, Pitch = Pitch };

    public Tween TweenVolume(float end, float seconds) => VolumeChannel.To(this, end, seconds);

    internal static void StepAll()
    {
        foreach (var source in Playing)
        {
            source.Position += Time.UnscaledDelta * source.Pitch;
            if (source.IsLooping)
                source.Position %= source.Clip.Length;
            else if (source.Position >= source.Clip.Length)
                source.RunOut();
        }
    }

    private void RunOut()
    {
        Stop();
        HasRunOut = true;
    }

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();
}
