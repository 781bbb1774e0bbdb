namespace Tillhaven.Content;

/// <summary>The look of the rain. The splashes and the grey of the sky follow however hard it is falling.</summary>
public sealed class Downpour : Component, IUpdatable
{
    private const int StreaksPerCloud = 52;
    private const float CloudSize = 7;
    private const float FullRippleRate = 380;
    private const float SecondsToCloudOver = 1;

    /// <summary>Half the land that gets wet: a section's width, and the depth of any world.</summary>
    private static readonly Vector3 Reach = new(20, 0, 38);

    private static readonly Vector3 Fall = new(0.16f, -1, 0);
    private static readonly Color Water = Color.Hex(0xE4F6FF);

    // Each particle is a small cloud of drops, so that a few of them soak a whole section.
    private static readonly ParticleStyle Streaks = new()
    {
        Mesh = Repeat(StreaksPerCloud, i => Streak().At(Strewn(i) + Vector3.UnitY * 11)).ToMesh(),
        Facing = ParticleFacing.Emitter,
        Colors = [Water, Palette.Glass],
        Lifetime = 0.8f,
        Size = 1,
        AlphaOverLife = [0, 0.8f, 0.8f, 0.8f, 0.8f, 0.8f],
        Area = Reach,
        Direction = Fall,
        Speed = (18, 22),

        // A streak that fell past the lens crossed the whole window as a broad pale bar.
        CameraClearance = 4,
    };

    private static readonly ParticleStyle Ripples = new()
    {
        Mesh = Skin(Color.White, Circle(8, 0.5f), Circle(8, 0.38f)).ToMesh(),
        Facing = ParticleFacing.Emitter,
        Colors = [Water],
        Lifetime = 0.5f,
        Size = (0.45f, 0.8f),
        SizeOverLife = [0.1f, 0.7f, 1],
        AlphaOverLife = [0.9f, 0.6f, 0],
        Area = new Vector3(11, 0, 13),
        Speed = 0,
    };

    public required ParticleEmitter Rain { get; init; }

    public required ParticleEmitter Splashes { get; init; }

    /// <summary>The rain, dry until it is played, on a node of its own.</summary>
    public static ParticleEmitter Build()
    {
        var node = new Node("Rain");
        return node.Add(new Downpour
        {
            Rain = node.Add(new ParticleEmitter(Streaks) { IsLooping = true }),
            Splashes = node.AddChild("Splashes").Add(new ParticleEmitter(Ripples) { IsLooping = true }),
        }).Rain;
    }

    public void Update()
    {
        float strength = Rain.Rate / GameController.FullRainRate;
        var light = Lighting.Current;
        light.Overcast = Math.Min(strength, light.Overcast + Time.Delta / SecondsToCloudOver);
        Splashes.Rate = FullRippleRate * strength;

        // They are too small to be seen from afar, so only the ground about the farmer has them.
        if (strength > 0)
            Splashes.Node.Position = GameController.Instance.Player.Node.Position.WithY(0.14f) + Vector3.UnitZ * 5;
    }

    protected override void OnDestroy() => Lighting.Current.Overcast = 0;

    private static Shape Streak() =>
        Cutout(Color.White, (-0.028f, 0), (0.028f, 0), (Fall.X * -0.9f, Fall.Y * -0.9f));

    private static Vector3 Strewn(int drop) => Noise.Offset(new Vector3(drop, drop * 3, 1), drop) * CloudSize / 2;
}
