namespace Tillhaven.Content;

/// <summary>Effects that go off once, as soon as they are shown.</summary>
public static class Bursts
{
    public static Node Of(
        ParticleStyle style, int count, EffectEnding ending = EffectEnding.Destroy, float height = 0) =>
        new Node("Burst") { LocalPosition = Vector3.UnitY * height }
            .Add(new ParticleEmitter(style) { Burst = count, PlaysOnEnable = true, Ending = ending }).Node;
}
