using System.Security.Cryptography;

namespace Tillhaven.Engine;

/// <summary>The one source of chance, in streams that all follow from the run's seed.</summary>
public static class Dice
{
    /// <summary>For whatever decides something in the game. Main thread only.</summary>
    public static Random Game => PerRun<Streams>.Value.Game;

    /// <summary>For looks and sounds, so that changing an effect never changes a game. Main thread only.</summary>
    public static Random Effects => PerRun<Streams>.Value.Effects;

    /// <summary>From 0 up to, but never, 1.</summary>
    public static float Value => Game.NextSingle();

    public static float Range(float min, float max) => Game.Range(min, max);

    /// <summary>
    /// From <paramref name="min"/> up to, but never, <paramref name="max"/>; an empty range gives min.
    /// </summary>
    public static int Range(int min, int max) => max <= min ? min : Game.Next(min, max);

    /// <summary>A fresh identifier. Safe on any thread.</summary>
    public static Guid NewGuid()
    {
        if (Runtime.CurrentOptions?.Seed == null)
            return Guid.NewGuid();

        // The launch time takes part, or each relaunch with one seed would hand out the same identifiers again.
        var stream = PerRun<Streams>.Value.Identifiers;
        Span<byte> bytes = stackalloc byte[16];
        lock (stream)
            stream.NextBytes(bytes);
        return new Guid(bytes);
    }

    public static float Range(this Random random, float min, float max) => min + (max - min) * random.NextSingle();

    public static T Pick<T>(this Random random, IReadOnlyList<T> items) => items[random.Next(items.Count)];

    public static Vector2 InsideUnitCircle(this Random random)
    {
        var (sin, cos) = MathF.SinCos(random.Range(0, MathF.Tau));
        return new Vector2(cos, sin) * MathF.Sqrt(random.NextSingle());
    }

    public static Vector3 OnUnitSphere(this Random random)
    {
        float y = random.Range(-1, 1);
        float radius = MathF.Sqrt(1 - y * y);
        var (sin, cos) = MathF.SinCos(random.Range(0, MathF.Tau));
        return new Vector3(cos * radius, y, sin * radius);
    }

    public static Vector3 InsideUnitSphere(this Random random) =>
        random.OnUnitSphere() * MathF.Cbrt(random.NextSingle());

    private sealed class Streams
    {
        public Streams()
        {
            var seeds = new Random(Runtime.CurrentOptions?.Seed ?? RandomNumberGenerator.GetInt32(int.MaxValue));
            Game = new Random(seeds.Next());
            Effects = new Random(seeds.Next());
            Identifiers = new Random(seeds.Next() ^ Clock.UtcNow.Ticks.GetHashCode());
        }

        public Random Game { get; }

        public Random Effects { get; }

        public Random Identifiers { get; }
    }
}
