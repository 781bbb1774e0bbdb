namespace Tillhaven.Game;

/// <summary>Plays the game's sounds, each known by the name of its source's node under this one.</summary>
public sealed partial class FarmSoundManager : Singleton<FarmSoundManager>, IUpdatable
{
    /// <summary>A pause for <see cref="PlayOnce"/> that only keeps a sound from starting twice in one frame.</summary>
    public const float OncePerFrame = 0.001f;

    private const float UnderwaterCutoff = 3444;

    private readonly Dictionary<string, NamedSound> _sources = [];
    private readonly SoundCopies _copies = new();
    private bool _wasInAd;

    private static Node Listener => GameController.Instance.GameCamera.Node;

    /// <summary>
    /// Plays a sound from its start. That cuts what its source was playing, unless it plays as an
    /// <paramref name="instance"/> of its own. Returns the source that plays.
    /// </summary>
    public SoundSource? Play(string name, bool instance = false, float volume = 1, float pitch = 1)
    {
        if (Find(name) is not { } sound)
            return null;

        var source = instance ? _copies.Lend(sound.Source) : sound.Source;
        (source.Volume, source.Pitch) = (volume, pitch);
        source.Play();
        return source;
    }

    /// <summary>
    /// Plays a sound unless it played within the last <paramref name="minDelay"/> seconds of game time. Sounds
    /// that name the same one as their <paramref name="alias"/> share its pause.
    /// </summary>
    public void PlayOnce(
        string name, bool instance = false, float volume = 1, float pitch = 1, float minDelay = 0, string? alias = null)
    {
        if (Find(alias ?? name) is not { } pacer || Time.Elapsed - pacer.LastPlayed <= minDelay)
            return;

        pacer.LastPlayed = Time.Elapsed;
        Play(name, instance, volume, pitch);
    }

    public void Stop(string name) => Find(name)?.Source.Stop();

    /// <summary>The tick of paying for land. One that is still sounding keeps its pitch.</summary>
    public void Tick(float pitch)
    {
        if (Find("Tick")?.Source is not { IsPlaying: false } tick)
            return;

        tick.Pitch = pitch;
        tick.Play();
    }

    public void MuteSound() => Mixer.SetDecibels(MixerGroup.Effects, SoundManager.MutedDecibels);

    public void UnmuteSound() => Mixer.SetDecibels(MixerGroup.Effects, 0);

    public void MuteMusic() => Mixer.SetDecibels(MixerGroup.Music, SoundManager.MutedDecibels);

    public void UnmuteMusic() => Mixer.SetDecibels(MixerGroup.Music, 0);

    public void SetSoundUnderwater() =>
        (Listener.Get<LowPassFilter>() ?? Listener.Add(new LowPassFilter { Cutoff = UnderwaterCutoff })).IsEnabled =
            true;

    public void SetSoundBackToNormal() => Listener.Get<LowPassFilter>()?.IsEnabled = false;

    public void Update()
    {
        _copies.TakeBackSpent();
        KeepQuietDuringAds();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var source in Node.GetAllInChildren<SoundSource>())
            _sources[source.Node.Name] = new NamedSound(source);
    }

    private void KeepQuietDuringAds()
    {
        bool isInAd = AdsManager.Current is { IsAdOnScreen: true };
        if (isInAd == _wasInAd)
            return;

        _wasInAd = isInAd;
        if (isInAd)
        {
            MuteSound();
            MuteMusic();
        }
        else
        {
            GameController.Instance.CheckSettingsValue();
        }
    }

    private NamedSound? Find(string name)
    {
        if (!_sources.TryGetValue(name, out var sound))
            Log.Error($"No Audio source named {name}");

        return sound;
    }

    private sealed class NamedSound(SoundSource source)
    {
        public SoundSource Source => source;

        public double LastPlayed { get; set; } = double.NegativeInfinity;
    }
}
