namespace Tillhaven.Game;

/// <summary>Plays one track at a time, and asks for the next once it is over and a pause has passed.</summary>
internal sealed class Playlist(FarmSoundManager sounds, float pauseSeconds, Action playNext)
{
    private const float FadeOutSeconds = 0.5f;

    private SoundSource? _current;
    private Tween _pending;

    public void Play(string name, float volume, float pitch)
    {
        _pending.Kill();
        if (_current == null)
            Begin(name, volume, pitch);
        else
            _pending = _current.TweenVolume(0, FadeOutSeconds).OnComplete(() => Begin(name, volume, pitch));
    }

    private void Begin(string name, float volume, float pitch)
    {
        _current?.Stop();
        _current = sounds.Play(name, instance: false, volume, pitch);
        if (_current != null)
            _pending = Tween.Delay(_current.Clip.Length + pauseSeconds, playNext).LinkTo(sounds);
    }
}
