namespace Tillhaven.Content;

/// <summary>Effects that go off once, as soon as they are shown.</summary>
public static class Bursts
{
    /// <summary>
    /// Stars that grow, linger and shrink as they spin, as a purchase or a visitor is greeted. Each use gives its own
    /// colours, sizes and spread.
    /// </summary>
    public static ParticleStyle Twinkle { get; } = new()
    {
        Mesh = ParticleShapes.Sparkle,
        SizeOverLife = [0, 1, 0.8f, 0],
        Spin = (60, 180),
    };

    public static Node Of(
        ParticleStyle style, int count, EffectEnding ending = EffectEnding.Destroy, float height = 0) =>
        new Node("Burst") { LocalPosition = Vector3.UnitY * height }
            .Add(new ParticleEmitter(style) { Burst = count, PlaysOnEnable = true, Ending = ending }).Node;
}
