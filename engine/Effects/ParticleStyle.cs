namespace Tillhaven.Engine;

/// <summary>Which way a particle's mesh is turned.</summary>
public enum ParticleFacing
{
    /// <summary>Square to the camera and spinning on the screen: for shapes that are flat in x and y.</summary>
    Camera,

    /// <summary>Turning about an axis of its own: for chips, leaves and puffs.</summary>
    Tumbling,

    /// <summary>With its z along its flight: for drops and sparks.</summary>
    Flight,

    /// <summary>As the emitter is, spinning about the emitter's y: for ripples and slashes.</summary>
    Emitter,
}

/// <summary>How the particles of an effect look and move. Any number of emitters may share one style.</summary>
public sealed record ParticleStyle
{
    /// <summary>A particle of size 1.</summary>
    public Mesh Mesh { get; init; } = ParticleShapes.Disc;

    /// <summary>Fading needs a transparent material; solid, lit particles look best when they shrink away.</summary>
    public Material Material { get; init; } = Material.Translucent;

    public ParticleFacing Facing { get; init; }

    /// <summary>Each particle takes one of these as its tint.</summary>
    public Color[] Colors { get; init; } = [Color.White];

    public Interval Lifetime { get; init; } = 1;

    public Interval Size { get; init; } = 0.2f;

    /// <summary>Factors on the size, spaced evenly from birth to death.</summary>
    public float[] SizeOverLife { get; init; } = [1];

    /// <summary>Factors on the alpha, spaced evenly from birth to death.</summary>
    public float[] AlphaOverLife { get; init; } = [1];

    /// <summary>Factors on the size along each axis of the mesh.</summary>
    public Vector3 Stretch { get; init; } = Vector3.One;

    /// <summary>Half the size of the box around the emitter in which particles are born.</summary>
    public Vector3 Area { get; init; }

    /// <summary>The middle of the cone that particles leave in, in the emitter's space.</summary>
    public Vector3 Direction { get; init; } = Vector3.UnitY;

    /// <summary>Degrees off the direction: (0, 180) is every way, and 90 alone is a flat ring.</summary>
    public Interval Spread { get; init; }

    public Interval Speed { get; init; } = 1;

    /// <summary>Downward acceleration; below zero, particles rise.</summary>
    public float Gravity { get; init; }

    /// <summary>The share of its speed that a particle loses per second.</summary>
    public float Drag { get; init; }

    /// <summary>Degrees per second, either way round. Particles that spin also start at any angle.</summary>
    public Interval Spin { get; init; }

    /// <summary>Whether living particles move with the emitter, rather than stay behind in the world.</summary>
    public bool FollowsEmitter { get; init; }

    /// <summary>
    /// How near the camera a particle's mesh may come and still show; it fades in over as far again. Nothing fades
    /// when it is 0.
    /// </summary>
    public float CameraClearance { get; init; }

    public Vector3 ScaleOf(in Particle particle) => Stretch * particle.Size * Sample(SizeOverLife, particle.Progress);

    public Color ColorOf(in Particle particle) =>
        particle.Color.WithAlpha(particle.Color.A * Sample(AlphaOverLife, particle.Progress));

    /// <summary>How much of a particle whose posed mesh fills <paramref name="posed"/> shows from the camera.</summary>
    public float ShareSeenFrom(Vector3 camera, in Bounds posed)
    {
        if (CameraClearance <= 0)
            return 1;
        float gap = Vector3.Distance(Vector3.Clamp(camera, posed.Min, posed.Max), camera);
        return Scalars.Clamp01(gap / CameraClearance - 1);
    }

    /// <summary>A newborn particle in the emitter's space.</summary>
    internal Particle Spawn(Random dice)
    {
        float spin = Spin.Pick(dice);
        return new Particle
        {
            Position = Area * new Vector3(dice.Range(-1, 1), dice.Range(-1, 1), dice.Range(-1, 1)),
            Velocity = PickDirection(dice) * Speed.Pick(dice),
            Lifetime = Lifetime.Pick(dice),
            Size = Size.Pick(dice),
            Color = dice.Pick(Colors),
            SpinAxis = dice.OnUnitSphere(),
            StartAngle = spin == 0 ? 0 : dice.Range(0, 360),
            Spin = dice.Next(2) == 0 ? spin : -spin,
        };
    }

    private static float Sample(float[] keys, float progress)
    {
        float place = progress * (keys.Length - 1);
        int before = (int)place;
        return float.Lerp(keys[before], keys[Math.Min(before + 1, keys.Length - 1)], place - before);
    }

    // Picking the cosine rather than the angle covers the cone evenly.
    private Vector3 PickDirection(Random dice)
    {
        float ahead = dice.Range(float.CosPi(Spread.Max / 180), float.CosPi(Spread.Min / 180));
        float aside = MathF.Sqrt(MathF.Max(0, 1 - ahead * ahead));
        var (sin, cos) = MathF.SinCos(dice.Range(0, MathF.Tau));
        return Rotations.LookAlong(Direction).Turn(new Vector3(cos * aside, sin * aside, ahead));
    }
}
