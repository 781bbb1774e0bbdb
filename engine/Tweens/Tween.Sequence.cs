namespace Tillhaven.Engine;

// A sequence is a tween made of others. It plays them on its own clock, and is killed or completed as one.
public readonly partial struct Tween
{
    private SequenceMotion? LiveSequence => Live switch
    {
        null => null,
        SequenceMotion sequence => sequence,
        _ => throw new InvalidOperationException("Only a sequence takes other tweens."),
    };

    public static Tween Sequence() => new(Tweens.Begin<SequenceMotion>(null, 0));

    /// <summary>Plays <paramref name="tween"/> after everything added so far.</summary>
    public Tween Append(Tween tween)
    {
        if (LiveSequence is { } sequence)
            sequence.LastAppendedAt = sequence.Duration;
        return Join(tween);
    }

    /// <summary>Plays <paramref name="tween"/> together with the one appended last.</summary>
    public Tween Join(Tween tween) => Insert(LiveSequence?.LastAppendedAt ?? 0, tween);

    public Tween Insert(float atSeconds, Tween tween)
    {
        if (tween.Live is { IsNested: false } motion)
            LiveSequence?.Insert(atSeconds, motion);
        return this;
    }

    public Tween AppendInterval(float seconds)
    {
        if (LiveSequence is { } sequence)
        {
            sequence.LastAppendedAt = sequence.Duration;
            sequence.Duration += Math.Max(0, seconds);
        }

        return this;
    }

    public Tween AppendCallback(Action action) => Append(Delay(0, action));
}
