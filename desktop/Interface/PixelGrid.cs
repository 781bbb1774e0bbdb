namespace Tillhaven.Desktop;

/// <summary>
/// How an element's units map to pixels. An element at rest is drawn for its exact size and set on whole pixels. One
/// that is scaled, turned or in the scene is drawn for the next of a few sizes up, so animating it draws little anew.
/// </summary>
/// <param name="Density">Pixels to a unit.</param>
/// <param name="Origin">The pixel of the element's pivot, if it is at rest.</param>
internal readonly record struct PixelGrid(float Density, Vector2? Origin)
{
    private const float StepsPerDoubling = 3;
    private const float Tolerance = 1e-3f;

    public static PixelGrid Loose(float density) =>
        new(MathF.Pow(2, MathF.Ceiling(MathF.Log2(density) * StepsPerDoubling) / StepsPerDoubling), null);

    public static PixelGrid OnScreen(in Matrix4x4 toScreen, float canvasScale)
    {
        var (right, up) = (new Vector2(toScreen.M11, toScreen.M12), new Vector2(toScreen.M21, toScreen.M22));
        bool isAtRest = Vector2.Distance(right, new Vector2(canvasScale, 0)) < Tolerance
            && Vector2.Distance(up, new Vector2(0, canvasScale)) < Tolerance;
        return isAtRest
            ? new PixelGrid(canvasScale, toScreen.Translation.AsVector2())
            : Loose(MathF.Max(right.Length(), up.Length()));
    }

    public Vector2 Snap(Vector2 point) =>
        Origin is { } origin ? (RoundHalfUp(origin + point * Density) - origin) / Density : point;

    /// <summary>
    /// The size is rounded apart from the corner, so that it does not flicker as the rectangle moves.
    /// </summary>
    public Rect Snap(Rect rect) => new(Snap(rect.Min), Snap(rect.Min) + SnapLength(rect.Size));

    public Vector2 SnapLength(Vector2 length) => Origin == null ? length : RoundHalfUp(length * Density) / Density;

    // The nudge keeps a point that lies on a half from being rounded both ways by arithmetic noise.
    private static Vector2 RoundHalfUp(Vector2 pixels) =>
        Vector2.Round(pixels + new Vector2(0.51f), MidpointRounding.ToNegativeInfinity);
}
