namespace Tillhaven.Engine;

/// <summary>Tweens of how things in the world look.</summary>
public static class LookTweens
{
    private static readonly TweenChannel<MeshRenderer> Tint =
        TweenChannel<MeshRenderer>.OfColor(renderer => renderer.Tint, (renderer, color) => renderer.Tint = color);

    private static readonly TweenChannel<Material> MaterialColor =
        TweenChannel<Material>.OfColor(material => material.Color, (material, color) => material.Color = color);

    private static readonly TweenChannel<Camera> FieldOfView =
        TweenChannel<Camera>.OfNumber(camera => camera.FieldOfView, (camera, angle) => camera.FieldOfView = angle);

    public static Tween TweenTint(this MeshRenderer renderer, Color end, float seconds) =>
        Tint.To(renderer, end, seconds);

    public static Tween TweenColor(this Material material, Color end, float seconds) =>
        MaterialColor.To(material, end, seconds);

    public static Tween TweenFieldOfView(this Camera camera, float end, float seconds) =>
        FieldOfView.To(camera, end, seconds);
}
