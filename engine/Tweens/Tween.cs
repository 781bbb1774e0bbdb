namespace Tillhaven.Engine;

/// <summary>
/// A handle on a change over time. It starts by itself, on game time and eased out-quad unless told otherwise, and
/// ends with its target. A handle that is unset, or whose tween is over, does nothing.
/// </summary>
public readonly partial struct Tween
{
    /// <summary>The count of loops that never ends.</summary>
    public const int Forever = -1;

    private static readonly TweenChannel<Action<float>> Numbers =
        TweenChannel<Action<float>>.OfNumber(_ => 0, (apply, value) => apply(value));

    private static readonly TweenChannel<Action<Color>> Colors =
        TweenChannel<Action<Color>>.OfColor(_ => default, (apply, value) => apply(value));

    private readonly Motion? _motion;
    private readonly int _generation;

    internal Tween(Motion motion) => (_motion, _generation) = (motion, motion.Generation);

    /// <summary>Whether it is playing or waiting out its delay.</summary>
    public bool IsActive => Live != null;

    private Motion? Live => _motion is { IsAlive: true } && _motion.Generation == _generation ? _motion : null;

    public static Tween Value(float from, float to, float seconds, Action<float> apply) =>
        Numbers.To(apply, to, seconds).StartAt(new Vector4(from), showNow: false);

    public static Tween Value(Color from, Color to, float seconds, Action<Color> apply) =>
        Colors.To(apply, to, seconds).StartAt(from.ToVector(), showNow: false);

    /// <summary>
    /// Calls <paramref name="action"/> later. Unlike other tweens it ignores the time scale unless told.
    /// </summary>
    public static Tween Delay(float seconds, Action action) =>
        new Tween(Tweens.Begin<SequenceMotion>(null, seconds)).Unscaled().OnComplete(action);

    public Tween Ease(Ease ease, float overshoot = Easing.DefaultOvershoot)
    {
        if (Live is { } motion)
            (motion.Ease, motion.Overshoot) = (ease, overshoot);
        return this;
    }

    /// <summary>Waits before it starts, and reads its start value only then.</summary>
    public Tween After(float seconds)
    {
        Live?.Delay = Math.Max(0, seconds);
        return this;
    }

    /// <summary>Plays <paramref name="count"/> times in all; a yoyo's way back counts as one.</summary>
    public Tween Loops(int count, LoopKind kind = LoopKind.Restart)
    {
        if (Live is { } motion)
            (motion.Loops, motion.LoopKind) = (count, kind);
        return this;
    }

    public Tween Unscaled(bool isUnscaled = true)
    {
        Live?.IsUnscaled = isUnscaled;
        return this;
    }

    public Tween Scaled() => Unscaled(false);

    /// <summary>Takes the end value as a change from the start value. Angles may then turn any distance.</summary>
    public Tween Relative()
    {
        (Live as ValueMotion)?.IsRelative = true;
        return this;
    }

    /// <summary>Jumps to <paramref name="start"/> now, and tweens from there.</summary>
    public Tween From(float start) => StartAt(new Vector4(start), showNow: true);

    /// <inheritdoc cref="From(float)"/>
    public Tween From(Vector3 start) => StartAt(start.AsVector4(), showNow: true);

    /// <summary>Ends the tween when <paramref name="owner"/> is destroyed. Hiding the owner does not.</summary>
    public Tween LinkTo(ISceneObject owner)
    {
        Live?.Link = owner;
        return this;
    }

    /// <summary>Names the target by which <see cref="Tweens.Kill"/> finds it.</summary>
    public Tween For(object target)
    {
        Live?.Target = target;
        return this;
    }

    /// <summary>Called once, when the delay is over.</summary>
    public Tween OnStart(Action? action)
    {
        Live?.Started = action;
        return this;
    }

    /// <summary>Called at the end, unless the tween is killed without completing.</summary>
    public Tween OnComplete(Action? action)
    {
        Live?.Completed = action;
        return this;
    }

    /// <summary>
    /// Jumps to the end and runs the callbacks on the way. An endless tween has none, and just stops.
    /// </summary>
    public void Complete() => Kill(complete: true);

    public void Kill(bool complete = false)
    {
        if (Live is not { } motion)
            return;

        if (complete && motion is { Loops: >= 0, IsNested: false })
            Tweens.Advance(motion, motion.Span);

        motion.IsEnded = true;
    }

    private Tween StartAt(Vector4 start, bool showNow)
    {
        (Live as ValueMotion)?.StartFrom(start, showNow);
        return this;
    }
}
