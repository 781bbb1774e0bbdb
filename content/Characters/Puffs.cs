/*
 * Defines two dust styles and makes emitters from them: Dust builds a node to carry its ring,
 * while Footfall returns a bare emitter that the caller must add to a node.
 */
namespace Tillhaven.Content;

/// <summary>Dust that feet and landings raise.</summary>
public static class Puffs
{
    private static readonly ParticleStyle Cloud = new()
    {
        Mesh = ParticleLumps.Ball,
        Material = Material.Unlit,
        Facing = ParticleFacing.Tumbling,
        Colors = [Palette.Cream, Color.Hex(0xF3E6C4)],
        Lifetime = (0.4f, 0.65f),
        Size = (0.3f, 0.5f),
        SizeOverLife = [0.4f, 1, 0.8f, 0.45f, 0],
        Spread = (72, 88),
        Speed = (3, 4.5f),
        Gravity = -1.5f,
        Drag = 4,
        Spin = (40, 120),
    };

    /// <summary>
    /// Copies Cloud and sets five values of its own, so a change to Cloud's colours, gravity, drag,
    /// spin or size curve shows in footfalls too.
    /// </summary>
    private static readonly ParticleStyle Wisp = Cloud with
    {
        Lifetime = (0.3f, 0.45f),
        Size = (0.16f, 0.3f),
        Area = new Vector3(0.18f, 0, 0.1f),
        Spread = (20, 80),
        Speed = (0.6f, 1.2f),
    };

    /// <summary>A ring of dust, on a node of its own.</summary>
    public static ParticleEmitter Dust(EffectEnding ending = default) =>
        new Node("Dust").Add(new ParticleEmitter(Cloud) { Burst = 14, Ending = ending });

    internal static ParticleEmitter Footfall() => new(Wisp) { Burst = 2 };
}
