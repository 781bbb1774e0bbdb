/*
 * Describes the looks of the farmer's particles as shared styles, and wraps them in a new emitter
 * on each call. Most of the styles build on one another: Drop copies Seed and SlipstreamStyle
 * copies Drop, so a change to Seed reaches whatever they don't override. Only Glitter and
 * Slipstream ask to play as soon as they are enabled.
 */
namespace Tillhaven.Content;

/// <summary>The particles that a farmer's work throws about. Each leaves along its emitter's +z.</summary>
public static class FarmerEffects
{
    /// <summary>
    /// Must stay above Glint, since static fields are initialised in the order they are written and
    /// Glint reads it. Seed must precede Drop for the same reason.
    /// </summary>
    private static readonly Color[] Golds = [Palette.Coin, Palette.Yellow, Palette.Cream];

    private static readonly ParticleStyle Seed = new()
    {
        Mesh = Sphere(0.5f, Color.White, 4, 2).Scale(1, 1, 1.5f).ToMesh(),
        Material = Material.Unlit,
        Facing = ParticleFacing.Tumbling,
        Colors = [Palette.Grain, Palette.Cream, Palette.Yellow],
        Lifetime = (0.55f, 0.7f),
        Size = (0.12f, 0.17f),
        SizeOverLife = [0.6f, 1, 1, 1, 0.7f],
        Area = new Vector3(0.25f, 0.05f, 0.1f),
        Direction = new Vector3(0, 0.7f, 1),
        Spread = (0, 42),
        Speed = (3.2f, 5.8f),
        Gravity = 13,
        Spin = (200, 500),
    };

    /// <summary>
    /// The mesh, the unlit material and the size over life still come from Seed.
    /// </summary>
    private static readonly ParticleStyle Drop = Seed with
    {
        Facing = ParticleFacing.Flight,
        Colors = [Color.Hex(0x6CCBFA), Color.Hex(0xA9E6FF), Color.Hex(0xE4F8FF)],
        Lifetime = (0.4f, 0.5f),
        Size = (0.1f, 0.16f),
        Stretch = new Vector3(1, 1, 1.7f),
        Area = new Vector3(0.06f),
        Direction = new Vector3(0, 1, 1),
        Spread = (0, 26),
        Speed = (3.8f, 6),
        Gravity = 15,
        Spin = 0,
    };

    /// <summary>
    /// The size starts and ends at 0, so a glint grows in and shrinks away instead of popping.
    /// </summary>
    private static readonly ParticleStyle Glint = new()
    {
        Mesh = ParticleShapes.Sparkle,
        Colors = Golds,
        Lifetime = (0.4f, 0.7f),
        Size = (0.2f, 0.36f),
        SizeOverLife = [0, 1, 0.6f, 0],
        Area = new Vector3(0.3f),
        Speed = 0.5f,
    };

    /// <summary>
    /// Gold changes the colours and throws more than twice as many seeds, faster and wider; size,
    /// lifetime and gravity stay the same.
    /// </summary>
    public static ParticleEmitter Seeds(bool isGolden) => isGolden
        ? new(Seed with { Colors = Golds, Spread = (0, 60), Speed = (4, 7.5f) }) { Burst = 60 }
        : new(Seed) { Burst = 26 };

    /// <summary>
    /// Gold doubles the rate to fill the wider, faster spray, but keeps the blue of the plain
    /// drops.
    /// </summary>
    public static ParticleEmitter Water(bool isGolden) => isGolden
        ? new(Drop with { Spread = (0, 42), Speed = (5, 8) }) { Rate = 260, IsLooping = true }
        : new(Drop) { Rate = 130, IsLooping = true };

    /// <summary>What dribbles straight down from the spout.</summary>
    public static ParticleEmitter Drips() =>
        new(Drop with { Direction = -Vector3.UnitY, Speed = 0.3f, Lifetime = 0.35f }) { Rate = 14, IsLooping = true };

    /// <summary>The glitter of a golden tool.</summary>
    public static ParticleEmitter Glitter() => new(Glint) { Rate = 9, IsLooping = true, PlaysOnEnable = true };

    public static ParticleEmitter Transformation() =>
        new(Glint with { Lifetime = (0.7f, 1.2f), Size = (0.3f, 0.6f), Spread = (0, 120), Speed = (4, 8), Drag = 3.5f })
        {
            // The rate adds about 30 * 0.8 = 24 glints to this first burst, some 64 in all.
            Burst = 40,
            Rate = 30,
            Duration = 0.8f,
        };

    /// <summary>The arc that the scythe leaves. It lies in x and y and bulges toward +y, unlike the others.</summary>
    public static ParticleEmitter Swoosh() => new(SwooshStyle) { Burst = 1 };

    /// <summary>Streaks of air left behind a bike.</summary>
    public static ParticleEmitter Slipstream() => new(SlipstreamStyle) { IsLooping = true, PlaysOnEnable = true };

    /// <summary>
    /// A strip between two arcs, built on first use. Opacity follows the distance from the centre:
    /// at the middle of the blade the inner edge, at 1.35, gets (1.35 - 1.25) / 0.6 = 0.17, while
    /// the outer edge at 1.9 is fully opaque.
    /// </summary>
    private static ParticleStyle SwooshStyle => field ??= new()
    {
        Mesh = Strip(Color.White, Crescent(0.55f), Crescent(0))
            .Recolor((point, color) => color.WithAlpha(Scalars.InverseLerp(1.25f, 1.85f, point.Length())))
            .TwoSided().ToMesh(),
        Facing = ParticleFacing.Emitter,
        Lifetime = 0.26f,
        Size = 1,
        SizeOverLife = [0.8f, 1, 1.06f, 1.1f],
        AlphaOverLife = [0.3f, 0.95f, 0.5f, 0],
        Direction = Vector3.UnitX,
        Speed = 0.8f,
        FollowsEmitter = true,
    };

    /// <summary>
    /// Speed, facing and zero spin come from Drop. The stretch of 14 along z draws each drop out
    /// into a needle, and without gravity it flies straight back.
    /// </summary>
    private static ParticleStyle SlipstreamStyle => field ??= Drop with
    {
        Material = Material.Translucent,
        Colors = [Palette.White],
        Lifetime = 0.3f,
        Size = 0.06f,
        Stretch = new Vector3(1, 1, 14),
        AlphaOverLife = [0, 0.7f, 0],
        Area = new Vector3(0.55f, 0.6f, 0.2f),
        Direction = -Vector3.UnitZ,
        Spread = 0,
        Gravity = 0,
    };

    /// <summary>
    /// Thirteen points from -78 to 78 degrees about +y. The inset is 0 at both ends and full in the
    /// middle, so two arcs with different insets meet in points at the tips. The 6 and the 12
    /// depend on the count of 13.
    /// </summary>
    private static Vector3[] Crescent(float inset) =>
    [
        .. Enumerable.Range(0, 13).Select(i =>
            Rotations.FromAngles(0, 0, 13 * (i - 6)).Turn(Vector3.UnitY) * (1.9f - inset * float.SinPi(i / 12f))),
    ];
}
