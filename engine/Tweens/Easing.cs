namespace Tillhaven.Engine;

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class Easing
{
    /// <summary>Makes the "back" curves go a tenth too far.</summary>
    public const float DefaultOvershoot = 1.70158f;

    private const int FormsPerCurve = 3;

    /// <summary>Maps progress from 0 to 1 onto the curve, which also starts at 0 and ends at 1.</summary>
    public static float At(this Ease ease, float progress, float overshoot = DefaultOvershoot)
    {
        if (progress is <= 0 or >= 1 || ease == Ease.Linear)
            return Scalars.Clamp01(progress);
        if (ease >= Ease.Flash)
            return Flash(ease, progress);

        // Each curve is listed as in, out and in-out, and the last two are reflections of the first.
        int form = (ease - Ease.InSine) % FormsPerCurve;
        var curve = ease - form;
        return form switch
        {
            0 => In(curve, progress, overshoot),
            1 => 1 - In(curve, 1 - progress, overshoot),
            _ when progress < 0.5f => In(curve, progress * 2, overshoot) / 2,
            _ => 1 - In(curve, 2 - progress * 2, overshoot) / 2,
        };
    }

    private static float In(Ease curve, float t, float overshoot) => curve switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InExpo => float.Exp2(10 * (t - 1)),
        Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Ease.InElastic => float.Exp2(10 * (t - 1)) * MathF.Cos((t - 1) * MathF.Tau / 0.3f),
        Ease.InBack => t * t * ((overshoot + 1) * t - overshoot),
        _ => 1 - Bounce(1 - t),
    };

    // A fall and three rebounds, each half as long as the one before and so a quarter as high.
    private static float Bounce(float t)
    {
        float x = t * 2.75f;
        var (peak, height) = x switch
        {
            < 1 => (0f, 1f),
            < 2 => (1.5f, 1 / 4f),
            < 2.5f => (2.25f, 1 / 16f),
            _ => (2.625f, 1 / 64f),
        };
        return (x - peak) * (x - peak) + 1 - height;
    }

    // There, back and there again.
    private static float Flash(Ease ease, float t)
    {
        float leg = 1 - MathF.Abs(Scalars.Repeat(t * 3, 2) - 1);
        return ease == Ease.Flash ? leg : (Ease.InQuad + (ease - Ease.InFlash)).At(leg);
    }
}
