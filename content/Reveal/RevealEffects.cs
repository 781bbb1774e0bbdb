/*
 * Supplies the particles of the reveal: one burst of confetti, and a glory of turning rays and
 * sparkles that goes on until its node is hidden or removed. The three styles hold the looks and
 * are made once, at first use, while each call returns new emitters that share them.
 */
namespace Tillhaven.Content;

/// <summary>What flies and shines when the new figure lands. Each starts as soon as it is shown.</summary>
internal static class RevealEffects
{
    /// <summary>
    /// Sets both the number of rays and the angle between them, 30 degrees, so the circle stays
    /// evenly filled.
    /// </summary>
    private const int RayCount = 12;

    private static ParticleStyle Paper => field ??= new()
    {
        Mesh = Panel(1, 0.6f, Color.White).TwoSided().ToMesh(),
        Material = Material.Unlit,
        Facing = ParticleFacing.Tumbling,
        Colors = [Palette.Red, Palette.Yellow, Palette.Pink, Palette.Blue, Palette.Gem, Palette.White, Palette.Teal],
        Lifetime = (2.4f, 3.8f),
        Size = (0.1f, 0.17f),
        SizeOverLife = [1, 1, 1, 1, 1, 0],
        Direction = new Vector3(0, 1, 0.42f),
        Spread = (0, 24),
        Speed = (5, 14),
        Gravity = 3.6f,
        Drag = 2.4f,
        Spin = (200, 600),
    };

    private static ParticleStyle Sparkle => field ??= new()
    {
        Mesh = ParticleShapes.Sparkle,
        Colors = [Palette.Yellow, Palette.White],
        Lifetime = (0.6f, 1.1f),
        Size = (0.2f, 0.42f),
        SizeOverLife = [0, 1, 0.7f, 0],
        Area = new Vector3(1.4f, 1.3f, 0.6f),
        Speed = 0.4f,
    };

    /// <summary>
    /// Rays are opaque at the centre and clear at the rim. The test for zero is exact and works
    /// because each ray's tip stays on the origin when turned; moved off it, the rays would be
    /// wholly transparent.
    /// </summary>
    private static ParticleStyle Halo => field ??= new()
    {
        Mesh = Repeat(
            RayCount, i => Cutout(Color.White, (0, 0), (0.075f, 0.5f), (-0.075f, 0.5f)).Turn(roll: 360f * i / RayCount))
            .Recolor((point, color) => color.WithAlpha(point == Vector3.Zero ? 1 : 0)).ToMesh(),
        Colors = [Color.Hex(0xFFF2A0)],
        Lifetime = 3,
        Size = 5,
        SizeOverLife = [0.6f, 1, 1, 1, 1, 1, 1],
        AlphaOverLife = [0, 0.8f, 0.7f, 0.45f, 0.25f, 0.1f, 0],
        Speed = 0,
        Spin = 14,
    };

    public static ParticleEmitter Confetti() => new(Paper) { Burst = 110, PlaysOnEnable = true };

    /// <summary>Rays and sparkles, to stand behind the figure.</summary>
    public static Node Glory()
    {
        var glory = new Node("Glory");
        // A halo lives 3 seconds and a new one comes every 2, so the next brightens while the last
        // fades and the light never breaks off.
        glory.AddChild(
            "Rays").Add(new ParticleEmitter(Halo) { Burst = 1, Rate = 0.5f, IsLooping = true, PlaysOnEnable = true });
        // The burst fills the area at once, and the rate then replaces sparkles as they die.
        glory.AddChild("Sparkles")
            .Add(new ParticleEmitter(Sparkle) { Burst = 16, Rate = 12, IsLooping = true, PlaysOnEnable = true });
        return glory;
    }
}
