namespace Tillhaven.Engine;

/// <summary>How shadows are drawn: not at all, with sharp edges, or with soft ones.</summary>
public enum ShadowQuality
{
    Off,
    Hard,
    Soft,
}

/// <summary>The sun, the sky and the air. A face is lit by the fill plus the sun that falls on it.</summary>
public sealed class Lighting
{
    public const float UsualShadowDistance = 50;

    private const float CloudedWater = 0.76f;

    private static readonly Color CloudedSun = new(0.14f, 0.14f, 0.13f);
    private static readonly Color CloudedSky = new(0.58f, 0.66f, 0.82f);

    public static Lighting Current => PerRun<Lighting>.Value;

    /// <summary>The way the sunlight travels.</summary>
    public Vector3 SunDirection { get; set => field = value.Normalized(); } =
        new Vector3(0.46f, -0.76f, 0.46f).Normalized();

    public Color SunColor { get; set; } = new(0.44f, 0.36f, 0.18f);

    /// <summary>The fill on faces that look up, and so the colour of shadows on the ground.</summary>
    public Color SkyColor { get; set; } = new(0.67f, 0.73f, 0.86f);

    /// <summary>The fill on faces that look down.</summary>
    public Color BounceColor { get; set; } = new(0.72f, 0.69f, 0.64f);

    /// <summary>How much of the sky is clouded over, from 0 to 1.</summary>
    public float Overcast { get; set; }

    /// <summary>The sun's colour through the clouds.</summary>
    public Color Sunlight => Color.Lerp(SunColor, CloudedSun, Overcast);

    /// <summary>The sky's colour with its clouds.</summary>
    public Color Skylight => Color.Lerp(SkyColor, CloudedSky, Overcast);

    /// <summary>Water is not lit like the land, but the clouds dull it too.</summary>
    public float WaterBrightness => float.Lerp(1, CloudedWater, Overcast);

    public ShadowQuality Shadows { get; set; } = ShadowQuality.Soft;

    /// <summary>How far ahead of the camera shadows are drawn. The shorter, the sharper they are.</summary>
    public float ShadowDistance { get; set; } = UsualShadowDistance;

    public bool IsFogOn { get; set; }

    public Color FogColor { get; set; } = Color.Hex(0x2FA5D0);

    /// <summary>The distance from the camera at which the fog begins.</summary>
    public float FogStart { get; set; } = 3;

    /// <summary>The distance from the camera at which the fog hides everything.</summary>
    public float FogEnd { get; set; } = 25;

    /// <summary>How bright the net of light is that waves throw on what lies under water; 0 is none.</summary>
    public float CausticStrength { get; set; }

    /// <summary>The height up to which that net falls on things.</summary>
    public float CausticCeiling { get; set; }

    /// <summary>How far that net is through its loop, from 0 to 1.</summary>
    public float CausticPhase { get; set; }
}
