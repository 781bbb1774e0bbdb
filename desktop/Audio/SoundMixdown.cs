namespace Tillhaven.Desktop;

/// <summary>
/// Turns the engine's playing sources into samples. <see cref="Follow"/> copies their state on the main thread;
/// <see cref="Fill"/> runs on the sound device's.
/// </summary>
public sealed class SoundMixdown
{
    // Every change of level takes about five milliseconds, so that starts and cuts do not click.
    private const float LevelStep = 1 / (0.005f * SoundClip.SampleRate);
    private const float LimitFrom = 0.7f;

    private readonly Lock _gate = new();
    private readonly List<Channel> _channels = [];
    private float _muffling = 1;
    private float _muffled;

    public void Follow()
    {
        lock (_gate)
        {
            foreach (var channel in _channels)
                channel.Follow();
            foreach (var source in SoundSource.Playing)
            {
                if (source.Clip.IsRendered && !IsHeard(source))
                    FreeChannel().Begin(source);
            }

            _muffling = LowPassFilter.Active is { } filter
                ? 1 - MathF.Exp(-MathF.Tau * filter.Cutoff / SoundClip.SampleRate)
                : 1;
        }
    }

    public void Fill(Span<float> output)
    {
        output.Clear();
        lock (_gate)
        {
            foreach (var channel in _channels)
                channel.AddTo(output);
            foreach (ref float sample in output)
            {
                _muffled += (sample - _muffled) * _muffling;
                sample = Limit(_muffled);
            }
        }
    }

    // Many sounds at once bend toward full scale instead of clipping at it.
    private static float Limit(float sample)
    {
        const float room = 1 - LimitFrom;
        float excess = MathF.Abs(sample) - LimitFrom;
        return excess <= 0 ? sample : MathF.CopySign(LimitFrom + room * MathF.Tanh(excess / room), sample);
    }

    private bool IsHeard(SoundSource source)
    {
        foreach (var channel in _channels)
        {
            if (channel.Source == source)
                return true;
        }

        return false;
    }

    private Channel FreeChannel()
    {
        if (_channels.Find(static channel => channel.IsFree) is { } free)
            return free;

        _channels.Add(new Channel());
        return _channels[^1];
    }

    private sealed class Channel
    {
        private float[] _samples = [];
        private bool _isLooping;
        private int _playCount;
        private double _position;
        private float _pitch;
        private float _level;
        private float _wantedLevel;

        public SoundSource? Source { get; private set; }

        public bool IsFree => Source == null && _level == 0;

        public void Begin(SoundSource source)
        {
            (Source, _samples, _isLooping, _playCount) =
                (source, source.Clip.Samples, source.IsLooping, source.PlayCount);
            _position = 0;
            Follow();
        }

        public void Follow()
        {
            if (Source is { IsPlaying: true } && Source.PlayCount == _playCount)
                (_pitch, _wantedLevel) = (Source.Pitch, Source.Volume * Mixer.GainOf(Source.Group));
            else
                (Source, _wantedLevel) = (null, 0);
        }

        public void AddTo(Span<float> output)
        {
            if (IsFree)
                return;

            foreach (ref float sample in output)
            {
                if (_isLooping)
                    _position %= _samples.Length;

                int index = (int)_position;
                _level = Scalars.MoveTowards(_level, _wantedLevel, LevelStep);
                if (index < _samples.Length)
                    sample += _level * float.Lerp(
                        _samples[index], _samples[(index + 1) % _samples.Length], (float)(_position - index));
                _position += _pitch;
            }
        }
    }
}
