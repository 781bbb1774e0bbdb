/*
 * Describes the particles of the fishing game as shared styles, which the fish, the tackle and the
 * underwater set give to emitters of their own. A style holds only looks and motion; rate, burst
 * and looping are chosen where the emitter is made. Static initializers run in the order they are
 * written, and some styles here read earlier members, so that order must be kept.
 */
namespace Tillhaven.Content;

/// <summary>Bubbles, rings and spray.</summary>
internal static class WaterEffects
{
    /// <summary>
    /// Must stay above Ripples, which reads it. The ring is left lying flat, where the bubble's
    /// outline is turned upright.
    /// </summary>
    private static readonly Mesh Ring = Strip(Color.White, Loop(0.5f), Loop(0.42f)).TwoSided().ToMesh();

    /// <summary>
    /// Plunge and Struggle copy this, so it must come before them, and a change here reaches
    /// whatever they do not set themselves. At 0.9 to 1.3 units a second for 3 to 4.5 seconds, a
    /// bubble travels between 2.7 and 5.85 units.
    /// </summary>
    public static ParticleStyle Bubbles { get; } = new()
    {
        Mesh = Group(
            Strip(Color.White, Loop(0.5f), Loop(0.4f)),
            Disc(0.42f, Color.White.WithAlpha(0.22f), 12),
            Disc(0.12f, Color.White, 6).At(-0.15f, 0, 0.15f)).Turn(-90).TwoSided().ToMesh(),
        Colors = [Color.Hex(0xE6FBFF).WithAlpha(0.8f)],
        Lifetime = (3, 4.5f),
        Size = (0.1f, 0.3f),
        SizeOverLife = [0.3f, 0.8f, 1, 1, 1.1f],
        AlphaOverLife = [1, 1, 1, 1, 0],
        Area = new Vector3(0.15f, 0, 0.15f),
        Spread = (0, 7),
        Speed = (0.9f, 1.3f),
    };

    /// <summary>The cloud that the camera dives through.</summary>
    public static ParticleStyle Plunge { get; } = Bubbles with
    {
        Lifetime = (0.7f, 1.7f),
        Size = (0.12f, 0.5f),
        Area = new Vector3(2.8f, 2, 1),
        Speed = (0.8f, 1.8f),
    };

    /// <summary>
    /// Bubbles burst out in all directions, are slowed by drag, and then rise, since negative
    /// gravity pulls upwards.
    /// </summary>
    public static ParticleStyle Struggle { get; } = Bubbles with
    {
        Lifetime = (0.4f, 0.9f),
        Size = (0.08f, 0.24f),
        Spread = (0, 180),
        Speed = (0.8f, 2.6f),
        Drag = 3,
        Gravity = -3,
    };

    public static ParticleStyle Motes { get; } = new()
    {
        Mesh = ParticleShapes.Glow,
        Colors = [Palette.White, Palette.Cream],
        Lifetime = (2, 4),
        Size = (0.08f, 0.16f),
        AlphaOverLife = [0, 0.8f, 0.8f, 0],
        Area = new Vector3(4, 2.5f, 3),
        Spread = (0, 180),
        Speed = (0.05f, 0.2f),
    };

    public static ParticleStyle Ripples { get; } = new()
    {
        Mesh = Ring,
        Facing = ParticleFacing.Emitter,
        Colors = [Palette.White],
        Lifetime = 1.3f,
        Size = 1.7f,
        SizeOverLife = [0.1f, 0.65f, 1],
        AlphaOverLife = [0.9f, 0.5f, 0],
        Speed = 0,
    };

    /// <summary>
    /// Thrown straight up at 3.5 to 7 against a gravity of 15, a drop climbs about 0.4 to 1.6 units
    /// and is back after 0.5 to 0.9 seconds, close to its lifetime.
    /// </summary>
    public static ParticleStyle Spray { get; } = new()
    {
        Mesh = ParticleLumps.Ball,
        Material = Material.Unlit,
        Facing = ParticleFacing.Tumbling,
        Colors = [Palette.White, Palette.White, Palette.Glass],
        Lifetime = (0.5f, 0.8f),
        Size = (0.1f, 0.26f),
        SizeOverLife = [0.6f, 1, 0.8f, 0],
        Area = new Vector3(0.15f, 0, 0.15f),
        Spread = (5, 32),
        Speed = (3.5f, 7),
        Gravity = 15,
    };

    /// <summary>Adds an effect that runs for as long as it is shown.</summary>
    public static void AddStream(this Node parent, ParticleStyle style, float rate, Vector3 place = default) =>
        parent.AddChild("Stream", place)
            .Add(new ParticleEmitter(style) { Rate = rate, IsLooping = true, PlaysOnEnable = true });

    /// <summary>
    /// Repeats the first point at the end, 15 points in all, because a strip does not close itself;
    /// without it the ring would have a gap.
    /// </summary>
    private static Vector3[] Loop(float radius)
    {
        var points = Circle(14, radius);
        return [.. points, points[0]];
    }
}
