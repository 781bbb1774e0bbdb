namespace Tillhaven.Desktop;

/// <summary>
/// Turns the engine's playing sources into samples. <see cref="Follow"/> reads them on the main thread and hands
/// what it read to <see cref="Fill"/>, on the sound device's thread, through a swap of orders: neither thread ever
/// waits for the other, and the device's thread allocates nothing.
/// </summary>
public sealed class SoundMixdown
{
    /// <summary>The sounds that can be heard at once. Beyond that, a new one waits for another to end.</summary>
    public const int MostVoices = 96;

    /// <summary>
    /// The copies of one sound that can be heard at once. More add only loudness, so a new one takes the place of the
    /// one that began first, unless they all began with it.
    /// </summary>
    public const int MostCopiesOfOneClip = 4;

    // The main thread's: which source each voice is given to, and what it is to do.
    private readonly SoundSource?[] _sources = new SoundSource?[MostVoices];
    private readonly int[] _playCounts = new int[MostVoices];
    private readonly int[] _beganFrames = new int[MostVoices];
    private readonly float[] _shares = new float[MostVoices];

    // The copies that made way for others or found no room, at the play that is not to be heard.
    private readonly Dictionary<SoundSource, int> _passedOver = new(MostVoices);
    private readonly Order[] _orders = new Order[MostVoices];

    // Three sets of orders go round: the one being written, the one last handed over, and the one being read.
    private Orders _writing = new();
    private Orders _shared = new();

    // The device thread's.
    private readonly Voices _voices = new();
    private Orders _reading = new();

    /// <summary>Reads the playing sources and the filter. Call on the main thread.</summary>
    public void Follow()
    {
        for (int slot = 0; slot < MostVoices; slot++)
            FollowSlot(slot);
        ForgetPassedOverThatEnded();
        foreach (var source in SoundSource.Playing)
        {
            if (!source.Clip.IsRendered || IsHeard(source) || IsPassedOver(source) || FreeSlot() is not { } slot)
                continue;

            if (CopiesAlongside(source) is { } copies)
                Begin(slot, source, copies);
            else
                _passedOver[source] = source.PlayCount;
        }

        _writing.Muffling = LowPassFilter.Active is { } filter
            ? 1 - MathF.Exp(-MathF.Tau * filter.Cutoff / SoundClip.SampleRate)
            : 1;
        _orders.CopyTo(_writing.Channels);
        _writing.IsFresh = true;
        _writing = Interlocked.Exchange(ref _shared, _writing);
    }

    /// <summary>Mixes the next samples. Call on the sound device's thread.</summary>
    public void Fill(Span<float> output)
    {
        _reading = Interlocked.Exchange(ref _shared, _reading);
        if (_reading.IsFresh)
        {
            _voices.Adopt(_reading);
            _reading.IsFresh = false;
        }

        _voices.Mix(output);
    }

    private void FollowSlot(int slot)
    {
        if (_sources[slot] is not { } source)
            return;

        ref var order = ref _orders[slot];
        // A clip that the game has played to its end may still sound in the voice, which started a little later.
        bool isSounding = source.IsPlaying || (source.HasRunOut && !_voices.IsDone(slot, order.Generation));
        if (isSounding && source.PlayCount == _playCounts[slot])
        {
            (order.Pitch, order.Level) = (source.Pitch, LevelOf(slot, source));
        }
        else
        {
            LetGo(slot);
        }
    }

    // The voice fades out, and says when it is done.
    private void LetGo(int slot)
    {
        _sources[slot] = null;
        (_orders[slot].Level, _orders[slot].IsReleased) = (0, true);
    }

    /// <summary>
    /// How many copies of a sound a new one is heard with, which may cost the oldest its voice; none if it is not
    /// heard.
    /// </summary>
    private int? CopiesAlongside(SoundSource source)
    {
        // Loops are never copies, and never cut for another.
        if (source.IsLooping)
            return 0;

        int copies = 0;
        int oldest = -1;
        for (int slot = 0; slot < MostVoices; slot++)
        {
            if (_sources[slot] is not { IsLooping: false } other || other.Clip != source.Clip)
                continue;

            copies++;
            if (oldest < 0 || _beganFrames[slot] < _beganFrames[oldest])
                oldest = slot;
        }

        if (copies < MostCopiesOfOneClip)
            return copies;
        if (_beganFrames[oldest] == Time.Frame)
            return null;

        if (_sources[oldest] is { } replaced)
            _passedOver[replaced] = replaced.PlayCount;
        LetGo(oldest);
        return copies - 1;
    }

    private bool IsPassedOver(SoundSource source) =>
        _passedOver.TryGetValue(source, out int playCount) && playCount == source.PlayCount;

    private void ForgetPassedOverThatEnded()
    {
        foreach (var (source, playCount) in _passedOver)
        {
            if (!source.IsPlaying || source.PlayCount != playCount)
                _passedOver.Remove(source);
        }
    }

    private void Begin(int slot, SoundSource source, int copiesAlongside)
    {
        // A sound whose clip was still being made is heard whole, only later; a loop joins where its source is.
        float[] samples = source.Clip.Samples;
        double start = source.IsLooping ? source.Position * SoundClip.SampleRate : 0;
        (_sources[slot], _playCounts[slot], _beganFrames[slot]) = (source, source.PlayCount, Time.Frame);

        // Copies that overlap, as a stream of them does, add up to about the loudness of one.
        _shares[slot] = 1 / MathF.Sqrt(1 + copiesAlongside);
        _orders[slot] = new Order
        {
            Samples = samples,
            Generation = _orders[slot].Generation + 1,
            IsLooping = source.IsLooping,
            Start = start % samples.Length,
            Pitch = source.Pitch,
            Level = LevelOf(slot, source),
        };
    }

    private float LevelOf(int slot, SoundSource source) => source.Volume * Mixer.GainOf(source.Group) * _shares[slot];

    private bool IsHeard(SoundSource source) => Array.IndexOf(_sources, source) >= 0;

    private int? FreeSlot()
    {
        for (int slot = 0; slot < MostVoices; slot++)
        {
            if (_sources[slot] == null && _voices.IsDone(slot, _orders[slot].Generation))
                return slot;
        }

        return null;
    }

    /// <summary>What the main thread wants of one voice.</summary>
    private struct Order
    {
        public float[]? Samples;
        public int Generation;
        public bool IsReleased;
        public bool IsLooping;
        public double Start;
        public float Pitch;
        public float Level;
    }

    private sealed class Orders
    {
        public readonly Order[] Channels = new Order[MostVoices];
        public float Muffling = 1;
        public bool IsFresh;
    }

    /// <summary>What sounds, as the device's thread has it.</summary>
    private sealed class Voices
    {
        // Every change of level takes about five milliseconds, so that starts and cuts do not click.
        private const float LevelStep = 1 / (0.005f * SoundClip.SampleRate);
        private const float LimitFrom = 0.7f;

        private readonly Voice[] _voices = new Voice[MostVoices];
        private readonly int[] _doneGenerations = new int[MostVoices];
        private float _muffling = 1;
        private float _muffled;

        /// <summary>
        /// Whether the voice has let go of this sound and faded it out, and so may be given another.
        /// Any thread may ask.
        /// </summary>
        public bool IsDone(int slot, int generation) => Volatile.Read(ref _doneGenerations[slot]) == generation;

        public void Adopt(Orders orders)
        {
            _muffling = orders.Muffling;
            for (int slot = 0; slot < MostVoices; slot++)
                _voices[slot].Adopt(in orders.Channels[slot]);
        }

        public void Mix(Span<float> output)
        {
            output.Clear();
            for (int slot = 0; slot < MostVoices; slot++)
            {
                ref var voice = ref _voices[slot];
                voice.AddTo(output);
                if (voice.IsDone && _doneGenerations[slot] != voice.Generation)
                    Volatile.Write(ref _doneGenerations[slot], voice.Generation);
            }

            foreach (ref float sample in output)
            {
                _muffled += (sample - _muffled) * _muffling;
                sample = Limit(_muffled);
            }
        }

        // Many sounds at once bend toward full scale instead of clipping at it.
        private static float Limit(float sample)
        {
            const float room = 1 - LimitFrom;
            float excess = MathF.Abs(sample) - LimitFrom;
            return excess <= 0 ? sample : MathF.CopySign(LimitFrom + room * MathF.Tanh(excess / room), sample);
        }

        private struct Voice
        {
            private float[]? _samples;
            private bool _isLooping;
            private bool _isReleased;
            private double _position;
            private float _pitch;
            private float _level;
            private float _wantedLevel;

            public int Generation { get; private set; }

            public readonly bool IsSilent => _level == 0 && _wantedLevel == 0;

            /// <summary>
            /// Once let go, its level only falls, so once it is silent it stays so; and a clip that has been played to
            /// its end has nothing more to give.
            /// </summary>
            public readonly bool IsDone => (_isReleased && IsSilent) || IsSpent;

            private readonly bool IsSpent => !_isLooping && _samples is { } samples && _position >= samples.Length;

            public void Adopt(in Order order)
            {
                if (order.Generation != Generation)
                {
                    // A voice is given a new sound only once it is done with the last, and fades it in from nothing.
                    (_samples, _isLooping, _position, Generation, _level) =
                        (order.Samples, order.IsLooping, order.Start, order.Generation, 0);
                }

                (_pitch, _wantedLevel, _isReleased) = (order.Pitch, order.Level, order.IsReleased);
            }

            public void AddTo(Span<float> output)
            {
                if (_samples is not { Length: > 0 } samples || IsSpent)
                    return;

                if (IsSilent)
                {
                    // Unheard, it keeps its place, so that it is where its source is when it is turned up.
                    _position += _pitch * output.Length;
                    if (_isLooping)
                        _position %= samples.Length;
                    return;
                }

                foreach (ref float sample in output)
                {
                    if (_isLooping)
                        _position %= samples.Length;

                    int index = (int)_position;
                    _level = Scalars.MoveTowards(_level, _wantedLevel, LevelStep);
                    if (index < samples.Length)
                        sample += _level * float.Lerp(
                            samples[index], samples[(index + 1) % samples.Length], (float)(_position - index));
                    _position += _pitch;
                }
            }
        }
    }
}
