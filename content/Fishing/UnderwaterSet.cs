/*
 * Assembles the scene under one node from the meshes of UnderwaterModels and the effects of
 * WaterEffects. Build adds the shore, the water and the life in turn, then the component that
 * holds the light, fog and water settings, and returns the same node, still inactive, for the
 * fishing game to use as its scene root. Pieces that move go through Put, which makes a node with
 * a renderer, and then Play, which gives that node a looping clip.
 */
using static Tillhaven.Content.UnderwaterModels;

namespace Tillhaven.Content;

/// <summary>
/// Puts the fishing game's set together and brings it to life. It stands in for the farm, which has no underside,
/// so it looks the same from any bridge.
/// </summary>
internal static class UnderwaterSet
{
    /// <summary>
    /// Height is used as a uniform scale on a plant one unit tall, so a taller plant is also
    /// broader.
    /// </summary>
    private static readonly (float X, float Z, float Height)[] KelpBeds =
    [
        (-3.5f, -4.2f, 4.6f), (-2.5f, -1.9f, 4), (-1.9f, 3, 4.4f),
        (3.6f, -4.4f, 4.2f), (2.8f, -1.2f, 4.9f), (1.5f, 2.6f, 3.8f),
    ];

    private static readonly (float X, float Z)[] GrassBeds =
        [(-2.3f, -5.2f), (-0.9f, -2.4f), (0.9f, -1.6f), (2, -5), (2.8f, -5.3f), (-0.3f, 1.5f)];

    /// <summary>The set, not yet active.</summary>
    public static Node Build(Biome biome)
    {
        // Inactive while it is filled, so the streams, which play on enable, wait until the set is
        // shown.
        var set = new Node("Underwater") { IsActiveSelf = false };
        AddShore(set, biome);
        AddWater(set);
        AddLife(set);
        return set.Add(new UnderwaterScene
        {
            SunDirection = new Vector3(0.35f, -0.65f, 0.67f),
            FogColor = Deep,
            FogRange = (17, 48),
            WaterLevel = Sea,
            CausticStrength = 0.2f,
            CausticSpeed = 0.25f,
        }).Node;
    }

    private static void AddShore(Node set, Biome biome)
    {
        set.AddSurface("Backdrop", Backdrop, Material.Unlit);
        set.AddModel("Shores", Shores(biome));
        // The bridge's deck runs along its own z, but the set has it along x.
        set.AddModel("Bridge", BuildingModels.Bridge).Node.LocalRotation = Rotations.FromYaw(90);
        foreach (var (name, x) in new[] { ("Tree", 4.7f), ("TallTree", -4.6f) })
            set.AddModel(name, PropCatalogue.Named(name).MeshFor(biome), new Vector3(x, 0, 0.6f));

        foreach (var (x, y) in new[] { (-2.2f, 1.9f), (3.2f, 7), (-3.6f, 7.8f) })
        {
            var cloud = Put(set, Cloud, Material.Unlit, new Vector3(x, y, 0));
            Play(cloud, AnimationClip.Loop(20 + y).Move("", x: Curve.Wave(0.7f)));
        }
    }

    private static void AddWater(Node set)
    {
        set.AddSurface("Surface", Surface, Surfaces.Shared.Water);
        var waterline = Put(set, Waterline, Material.Unlit, default);
        Play(waterline, AnimationClip.Loop(2.5f).Move("", x: Curve.Linear((0, 0), (1, WaveLength))));
        for (int i = 0; i < 6; i++)
        {
            // Depth steps through -3.6, -1.2 and 1.2, twice over the six beams. Their loops last
            // from 5 to 8.5 seconds, so they do not sway in step.
            var beam = Put(set, Sunbeam, Material.Translucent, new Vector3(i * 1.25f - 3.9f, Sea, i % 3 * 2.4f - 3.6f));
            Play(beam, AnimationClip.Loop(5 + i * 0.7f)
                .Turn("", roll: Curve.Wave(2.5f, around: 14))
                .Stretch("", x: Curve.Wave(0.4f, lag: i * 0.3f, around: 1.1f)));
        }

        // Rises from the clam that Garden puts at x = 1.5 and z = -3.8; the next stream comes up
        // beside the yellow sponge. Move them together.
        set.AddStream(WaterEffects.Bubbles, 1.6f, new Vector3(1.5f, Bed + 0.3f, -3.9f));
        set.AddStream(WaterEffects.Bubbles, 2, new Vector3(-2.2f, Bed + 0.5f, -2.6f));
        // Ten a second, each living 2 to 4 seconds, make about 30 in view at a time.
        set.AddStream(WaterEffects.Motes, 10, new Vector3(0, (Sea + Bed) / 2, -2.5f));
        set.AddChild(Bursts.Of(WaterEffects.Plunge, 90, EffectEnding.Stay)).LocalPosition =
            new Vector3(0, Sea - 4, Front);
    }

    private static void AddLife(Node set)
    {
        set.AddModel("Reef", Reef);
        foreach (var (x, z, height) in KelpBeds)
            Plant(Kelp, x, z, height, sway: 4);
        foreach (var (x, z) in GrassBeds)
            Plant(SeaGrass, x, z, 1, sway: 8);

        var shoal = Put(set, Shoal, Material.Default, new Vector3(0, -4.2f, 4.5f));
        Play(shoal, AnimationClip.Loop(16).Turn("", yaw: Curve.Linear((0, 0), (1, 360))));
        // Of the 9 seconds, the crab rests 0.9 at the left, walks 3.6, rests 0.9 at the right and
        // walks 3.6 back. Its rocking makes 18 whole waves in a loop, so the ends meet, and 144
        // samples give eight to a wave; far fewer would lose its form.
        Play(Put(set, Crab, Material.Default, new Vector3(-0.2f, Bed + 0.05f, -3.2f)), AnimationClip.Loop(9)
            .Move("", x: [(0, -0.9f), (0.1f, -0.9f), (0.5f, 0.8f), (0.6f, 0.8f), (1, -0.9f)])
            .Turn("", roll: Curve.Of(time => float.SinPi(time * 36) * 5, samples: 144)));

        // The foot is sunk 0.1 below Bed. The lag grows with x + z, so the sway passes over the
        // bed like a current instead of moving all plants at once.
        void Plant(Mesh mesh, float x, float z, float height, float sway)
        {
            var plant = Put(set, mesh, Material.Default, new Vector3(x, Bed - 0.1f, z));
            plant.LocalScale = new Vector3(height);
            Play(plant, AnimationClip.Loop(4).Turn("", roll: Curve.Wave(sway, lag: (x + z) * 0.1f)));
        }
    }

    private static Node Put(Node set, Mesh mesh, Material material, Vector3 place) =>
        set.AddChild("Piece", place).Add(new MeshRenderer(mesh) { Material = material }).Node;

    private static void Play(Node node, AnimationClip clip) =>
        node.Add(new Animator(new AnimationSet(new AnimationState("Drift", clip))));
}
