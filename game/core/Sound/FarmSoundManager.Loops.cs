namespace Tillhaven.Game;

// The sounds that go on: music and ambience in turns for ever, and the loops that fade in and out.
public sealed partial class FarmSoundManager
{
    private const float BackgroundVolume = 0.2f;
    private const float OpeningMusicVolume = 0.15f;
    private const float PlaneVolume = 0.6f;
    private const float WaterFadeSeconds = 0.2f;

    private static readonly string[] Tunes = ["Music0", "Music1"];
    private static readonly string[] Waves = ["Waves0", "Waves1"];
    private static readonly string[] Ambiences = [.. Waves, "Ambient0", "Ambient1"];

    public float SecondsBetweenMusics { get; init; } = 30;

    public float SecondsBetweenAmbients { get; init; }

    private Playlist Music => field ??= new Playlist(this, SecondsBetweenMusics, PlayRandomMusic);

    private Playlist Ambience => field ??= new Playlist(this, SecondsBetweenAmbients, PlayRandomAmbient);

    /// <summary>Starts the waves and the music. The two tunes play in order once, and at random after that.</summary>
    public void Init()
    {
        PlayAmbient(Dice.Effects.Pick(Waves));
        if (Play(Tunes[0], volume: OpeningMusicVolume) is { } opening)
            Tween.Delay(opening.Clip.Length + SecondsBetweenMusics, () => PlayMusic(Tunes[1])).LinkTo(this);
    }

    public void PlayMusic(string name, float volume = BackgroundVolume, float pitch = 1) =>
        Music.Play(name, volume, pitch);

    public void PlayRandomMusic() => PlayMusic(Dice.Effects.Pick(Tunes));

    public void PlayAmbient(string name, float volume = BackgroundVolume, float pitch = 1) =>
        Ambience.Play(name, volume, pitch);

    public void PlayRandomAmbient() => PlayAmbient(Dice.Effects.Pick(Ambiences));

    /// <summary>Fades a source from the volume it has, starting it if need be. An earlier fade of it ends.</summary>
    public Tween DOFadeSound(string name, float endVal, float duration, bool stopSourceAfter = false)
    {
        if (Find(name)?.Source is not { } source)
            return default;

        if (!source.IsPlaying)
            source.Play();
        source.KillTweens();
        return source.TweenVolume(endVal, duration).OnComplete(stopSourceAfter ? source.Stop : null);
    }

    public void StartRain() => DOFadeSound("Rain", endVal: 1, duration: 2).From(0);

    public void StopRain() => DOFadeSound("Rain", endVal: 0, duration: 4, stopSourceAfter: true).Ease(Ease.InQuad);

    public void StartPlane() => DOFadeSound("Plane", PlaneVolume, duration: 2).From(0);

    public void StopPlane() => DOFadeSound("Plane", endVal: 0, duration: 2, stopSourceAfter: true);

    /// <summary>The sound of pouring, which runs all the time and is only turned up or down.</summary>
    public void EnableWater(bool on) => DOFadeSound("Water", on ? 1 : 0, WaterFadeSeconds);
}
