namespace Tillhaven.Engine;

/// <summary>Plays all tweens, once a frame before the updates, and keeps the spent ones for reuse.</summary>
public static class Tweens
{
    private static State Current => PerRun<State>.Value;

    /// <summary>Ends every tween of <paramref name="target"/>, where it is or else at its end value.</summary>
    public static void Kill(object target, bool complete = false)
    {
        var playing = Current.Playing;
        for (int i = 0, count = playing.Count; i < count; i++)
        {
            if (playing[i] is { } motion && ReferenceEquals(motion.Target, target))
                new Tween(motion).Kill(complete);
        }
    }

    internal static T Begin<T>(object? target, float seconds)
        where T : Motion, new()
    {
        if (!Spares(typeof(T)).TryPop(out var motion))
        {
            motion = new T();
            motion.Reset();
        }

        motion.Target = target;
        motion.Duration = Math.Max(0, seconds);
        Current.Playing.Add(motion);
        return (T)motion;
    }

    /// <summary>Leaves the playing of a motion to the sequence that has taken it.</summary>
    internal static void Withdraw(Motion motion)
    {
        var playing = Current.Playing;
        playing[playing.LastIndexOf(motion)] = null;
    }

    internal static void Recycle(Motion motion)
    {
        motion.Reset();
        Spares(motion.GetType()).Push(motion);
    }

    internal static void Step()
    {
        var playing = Current.Playing;
        int old = playing.Count;
        for (int i = 0; i < old; i++)
        {
            if (playing[i] is { } motion)
                Advance(motion, motion.IsUnscaled ? Time.UnscaledDelta : Time.Delta);
        }

        // Those begun by the callbacks above have had no time yet, but one that needs none ends in this frame.
        for (int i = old, count = playing.Count; i < count; i++)
        {
            if (playing[i] is { Span: <= 0 } motion)
                Advance(motion, 0);
        }

        playing.RemoveAll(static motion => motion == null || RecycleIfSpent(motion));
    }

    internal static void Advance(Motion motion, double seconds)
    {
        if (!motion.IsAlive)
            return;

        try
        {
            motion.Elapsed += seconds;
            if (motion.PlayTo(motion.Elapsed))
                motion.Finish();
        }
        catch (Exception exception)
        {
            motion.IsEnded = true;
            Log.Unhandled(exception);
        }
    }

    private static bool RecycleIfSpent(Motion motion)
    {
        if (motion.IsAlive)
            return false;

        Recycle(motion);
        return true;
    }

    private static Stack<Motion> Spares(Type kind)
    {
        var spares = Current.Spares;
        return spares.TryGetValue(kind, out var stack) ? stack : spares[kind] = new Stack<Motion>();
    }

    private sealed class State
    {
        public readonly List<Motion?> Playing = [];
        public readonly Dictionary<Type, Stack<Motion>> Spares = [];
    }
}
