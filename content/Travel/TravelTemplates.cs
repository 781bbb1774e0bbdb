/*
 * Puts together the node trees of the ferry and the seaplane and returns the component that runs
 * each. The animators sit on the root nodes and their clips find the moving parts by name, so the
 * names given here must match those in Rocking and SeaplaneFlight. Every call makes new nodes, but
 * styles, clips and meshes such as Puff are shared. What hangs under which node decides what it
 * follows: the spray goes with the plane, while the clouds stay at the mooring.
 */
namespace Tillhaven.Content;

/// <summary>The ferry and the seaplane. Both have the waterline at their origin.</summary>
public static class TravelTemplates
{
    private const int CloudCount = 9;

    private static readonly Mesh Puff = Blob(0.5f, Color.White).ToMesh(skyward: 0.6f);

    private static readonly ParticleStyle Smoke = new()
    {
        Mesh = Puff,
        Material = Material.Default,
        Facing = ParticleFacing.Tumbling,
        Colors = [Palette.White, Palette.Steel],
        Lifetime = (1, 1.5f),
        Size = (0.6f, 1),
        SizeOverLife = [0.4f, 1, 0.9f, 0],
        Spread = (0, 16),
        Speed = (2, 3),
        Drag = 0.8f,
        Spin = (20, 70),
    };

    /// <summary>
    /// Whatever is not set here comes from Smoke: mesh, facing, size over life, drag and spin.
    /// Smoke has to stay above, since static fields are set in the order they are written.
    /// </summary>
    private static readonly ParticleStyle Spray = Smoke with
    {
        Material = Material.Unlit,
        Colors = [Palette.White, Palette.White, Palette.Glass],
        Lifetime = (0.5f, 0.8f),
        Size = (0.25f, 0.6f),
        Area = new Vector3(0.3f, 0, 1.4f),
        Spread = (25, 65),
        Speed = (2, 4),
        Gravity = 7,
    };

    private static readonly AnimationSet Rocking = new(new AnimationState("Idle", AnimationClip.Loop(3.2f)
        .Move("Hull", y: Curve.Wave(0.05f))
        .Turn("Hull", pitch: Curve.Wave(1.2f, lag: 0.3f), roll: Curve.Wave(2.5f, lag: 0.6f))));

    public static Boat Ferry(Biome biome)
    {
        var node = new Node("Ferry");
        var hull = node.AddModel("Hull", HarbourModels.Ferry(biome)).Node;
        // A child of the hull, so that the smoke keeps to the funnel as the hull rocks.
        var smoke = hull.AddChild("Smoke", HarbourModels.FunnelTop)
            .Add(new ParticleEmitter(Smoke) { Rate = 16, Burst = 3, IsLooping = true });
        node.Add(new Animator(Rocking));
        return node.Add(new Boat { Smoke = smoke });
    }

    public static Hydravion Seaplane()
    {
        var node = new Node("Seaplane");
        var place = node.AddChild(SeaplaneFlight.PlaceNode);
        var plane = place.AddModel(SeaplaneFlight.PlaneNode, SeaplaneModel.Body).Node;
        var propeller = plane.AddModel("Propeller", SeaplaneModel.Propeller, SeaplaneModel.Nose).Node;
        var pilot = plane.AddModel(SeaplaneFlight.PilotNode, SeaplaneModel.Pilot, SeaplaneModel.Seat).Node;
        // Under the pilot, whom the clips show only during the departure, so a moored plane leaves
        // no trails. Taking away Seat turns a spot on the plane into one local to the pilot: (3.5,
        // 1.75, 0.3) becomes (3.5, -0.6, 0.55).
        foreach (var tip in BothSides(SeaplaneModel.WingTip))
            pilot.AddChild("Vapour", tip - SeaplaneModel.Seat).Add(new Trail { Width = 0.12f, Spacing = 0.3f });
        AddClouds(node);

        // The final strip's framing looks ahead of its target, which would put the plane off centre.
        var cameraSpot = Vector3.UnitY - CameraPresets.FinalSection.Offset.Value;
        // The camera's orbit hangs beside the plane, not under it, so it follows the flight
        // without pitching and rolling along.
        return node.Add(new Hydravion
        {
            Sprite = Sprite.Icon("seaplane"),
            Helix = propeller.Add(new Rotator { Axis = Vector3.UnitZ }),
            HelixSpeedIdle = 90,
            HelixSpeedTraveling = 1500,
            Plane = node.Add(new Animator(SeaplaneFlight.Clips)),
            TravelFXs = [.. BothSides(SeaplaneModel.Float).Select(spot => AddSpray(plane, spot))],
            CameraRoot = place.AddChild(SeaplaneFlight.OrbitNode).AddChild("CameraRoot", cameraSpot),
        });
    }

    private static Vector3[] BothSides(Vector3 right) => [right, right.WithX(-right.X)];

    /// <summary>
    /// Played from the start of the flight, the spray lasts until take-off: 7.5 * 0.45 = 3.375
    /// seconds.
    /// </summary>
    private static ParticleEmitter AddSpray(Node plane, Vector3 spot) => plane.AddChild("Spray", spot)
        .Add(new ParticleEmitter(Spray) { Rate = 60, Duration = SeaplaneFlight.Seconds * SeaplaneFlight.TakeOff });

    // They hang to the left and right of the climb by turns, below the camera's path.
    private static void AddClouds(Node mooring)
    {
        var clouds = mooring.AddChild(SeaplaneFlight.CloudsNode);
        for (int i = 0; i < CloudCount; i++)
        {
            // Spreads the clouds evenly over the flight from 0.64 to 1, in steps of 0.045.
            // CloudCount must be at least 2, or this divides by zero.
            var passing = SeaplaneFlight.PlaceAt(float.Lerp(0.64f, 1, (float)i / (CloudCount - 1)));
            // Even clouds get -1 and go to one side, odd ones +1 and go to the other.
            var aside = new Vector3((i % 2 * 2 - 1) * (7 + Noise.Of(i) * 1.5f), Noise.Of(i, 1) - 1, 0);
            var cloud = clouds.AddSurface("Cloud", SeaplaneModel.Cloud, Material.Default).Node;
            cloud.LocalPosition = passing + aside;
            cloud.LocalRotation = Rotations.FromYaw(Noise.Of(i, 2) * 180);
            cloud.LocalScale = new Vector3(1 + Noise.Of(i, 3) * 0.25f);
        }
    }
}
