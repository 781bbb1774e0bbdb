namespace Tillhaven.Content;

/// <summary>
/// Widens a camera's view on a screen narrower than the portrait that its set was framed on, so that what stands at
/// the sides of the set stays in the picture. On any other screen the view keeps the angle it was framed with.
/// </summary>
internal sealed class FramedAcross : Component, ILateUpdatable
{
    /// <summary>The shape, width over height, of the screen that the set was framed on.</summary>
    private const float FramedAspect = 9f / 16;

    public required Camera Eye { get; init; }

    /// <summary>The angle from the bottom of the view to its top, on the screen that the set was framed on.</summary>
    public required float FieldOfView { get; init; }

    public void LateUpdate()
    {
        float stretch = MathF.Max(1, FramedAspect / Eye.Aspect);
        float half = MathF.Atan(MathF.Tan(float.DegreesToRadians(FieldOfView / 2)) * stretch);
        Eye.FieldOfView = float.RadiansToDegrees(2 * half);
    }
}
