namespace Tillhaven.Engine;

/// <summary>Tweens of how things in the world look.</summary>
public static class LookTweens
{
    private static readonly TweenChannel<Material> MaterialColor =
        TweenChannel<Material>.OfColor(material => material.Color, (material, color) => material.Color = color);

    private static readonly TweenChannel<Lighting> ShadowDistance =
        TweenChannel<Lighting>.OfNumber(light => light.ShadowDistance, (light, reach) => light.ShadowDistance = reach);

    public static Tween TweenColor(this Material material, Color end, float seconds) =>
        MaterialColor.To(material, end, seconds);

    /// <summary>Takes over from an earlier such tween, and goes on while game time stands.</summary>
    public static Tween TweenShadowDistance(this Lighting lighting, float end, float seconds)
    {
        Tweens.Kill(lighting);
        return ShadowDistance.To(lighting, end, seconds).Unscaled();
    }
}
