using System.Runtime.CompilerServices;

namespace Tillhaven.Engine;

/// <summary>
/// A number over a clip's normalised time, 0 to 1. Write one as a constant, or as keys in order of time:
/// <c>[(0, 10), (0.4f, -25), (1, 10)]</c>. Keys are joined smoothly, and the curve never overshoots them.
/// </summary>
[CollectionBuilder(typeof(Curve), nameof(Smooth))]
public sealed class Curve
{
    private const int Samples = 48;

    private readonly (float Time, float Value)[] _keys;
    private readonly Joining _joining;

    // Whether the keys lie evenly from 0 to 1, as those of a formula do, so that the key before a time can be found
    // by division rather than by a search.
    private readonly bool _isEven;

    private Curve(ReadOnlySpan<(float Time, float Value)> keys, Joining joining, bool isEven = false)
    {
        if (keys.IsEmpty)
            throw new ArgumentException("A curve needs a key.", nameof(keys));

        for (int i = 1; i < keys.Length; i++)
        {
            if (keys[i].Time <= keys[i - 1].Time)
                throw new ArgumentException($"The key at {keys[i].Time} is out of order.", nameof(keys));
        }

        (_keys, _joining, _isEven) = (keys.ToArray(), joining, isEven);
    }

    private enum Joining
    {
        Smooth,
        Linear,
    }

    public static implicit operator Curve(float constant) => Linear((0, constant));

    public static Curve Smooth(params ReadOnlySpan<(float Time, float Value)> keys) => new(keys, Joining.Smooth);

    public static Curve Linear(params ReadOnlySpan<(float Time, float Value)> keys) => new(keys, Joining.Linear);

    /// <summary>A formula of normalised time, worked out once and for all.</summary>
    public static Curve Of(Func<float, float> formula, int samples = Samples) => new(
        [.. Enumerable.Range(0, samples + 1).Select(i => (float)i / samples).Select(t => (t, formula(t)))],
        Joining.Linear,
        isEven: true);

    /// <summary>A sine about <paramref name="around"/>, which starts <paramref name="lag"/> of a cycle late.</summary>
    public static Curve Wave(float amplitude, int cycles = 1, float lag = 0, float around = 0) =>
        Of(time => around + amplitude * MathF.Sin(MathF.Tau * (time * cycles - lag)), Samples * cycles);

    public float At(float time)
    {
        if (time <= _keys[0].Time)
            return _keys[0].Value;
        if (time >= _keys[^1].Time)
            return _keys[^1].Value;

        int index = LastKeyUpTo(time);
        var (from, to) = (_keys[index], _keys[index + 1]);
        float span = to.Time - from.Time;
        float t = (time - from.Time) / span;
        return _joining switch
        {
            Joining.Linear => float.Lerp(from.Value, to.Value, t),
            _ => float.Lerp(from.Value, to.Value, Scalars.SmoothStep(t))
                + span * t * (1 - t) * (SlopeAt(index) * (1 - t) - SlopeAt(index + 1) * t),
        };
    }

    public ReadOnlySpan<(float Time, float Value)>.Enumerator GetEnumerator() =>
        new ReadOnlySpan<(float Time, float Value)>(_keys).GetEnumerator();

    private int LastKeyUpTo(float time)
    {
        if (_isEven)
        {
            // Division may land one key off, where the times of the keys were rounded.
            int key = Math.Clamp((int)(time * (_keys.Length - 1)), 0, _keys.Length - 2);
            while (key > 0 && _keys[key].Time > time)
                key--;
            while (key < _keys.Length - 2 && _keys[key + 1].Time <= time)
                key++;
            return key;
        }

        var (low, high) = (0, _keys.Length - 1);
        while (high - low > 1)
        {
            int middle = (low + high) / 2;
            (low, high) = _keys[middle].Time <= time ? (middle, high) : (low, middle);
        }

        return low;
    }

    // Flat at the ends and at every turning point; elsewhere the harmonic mean, which cannot overshoot.
    private float SlopeAt(int index)
    {
        if (index == 0 || index == _keys.Length - 1)
            return 0;

        var (before, after) = (SlopeAfter(index - 1), SlopeAfter(index));
        return before * after <= 0 ? 0 : 2 * before * after / (before + after);
    }

    private float SlopeAfter(int index) =>
        (_keys[index + 1].Value - _keys[index].Value) / (_keys[index + 1].Time - _keys[index].Time);
}
