/*
 * Assembles the stage for the reveal far from the farm, with its own camera, and returns the
 * GachaRoot that ties its parts together. Build makes the light parts at once: camera, figure
 * root, animator, effects and a confetti cannon on each side. Yard, backdrop, props, barn, truck
 * and animals come from BuildScenery, which is handed over as a callback. The camera draws only
 * the Showcase layer, so whatever joins the set must be put on that layer.
 */
namespace Tillhaven.Content;

/// <summary>The farmyard where a new skin bursts out of the barn in a truck. The camera looks along +z.</summary>
public static class RevealSet
{
    internal const string Garage = "RevealBarn";
    internal const string Truck = "Truck";
    internal const string Guest = "CharacterRoot";
    internal const string Eye = "RevealCamera";
    internal const string Cow = "RevealCow";
    internal const string Sheep = "RevealSheep";
    internal const string Cannon = "Cannon";

    /// <summary>Where the truck waits, out of sight in the barn.</summary>
    internal const float GarageZ = 7;

    /// <summary>Where the new figure ends up.</summary>
    internal static readonly Vector3 Mark = new(0, 0, -3);

    private const float BarnScale = 1.6f;
    private const float FieldOfView = 52;

    /// <summary>Beyond the sight of the game's camera, but on the ground, where shadows are drawn.</summary>
    private static readonly Vector3 Site = new(0, 0, -600);

    /// <summary>
    /// Each prop stands on the ground at its x and z, with one scale for all axes. The fences at x
    /// = ±4 and ±6 leave the middle open for the truck's path.
    /// </summary>
    private static readonly (string Name, float X, float Z, float Scale)[] Props =
    [
        ("Tree", -5.2f, 10, 1.7f), ("Tree", 5.6f, 12, 1.9f), ("TallTree", -3.6f, 15, 2.2f), ("TallTree", 4, 17, 2.3f),
        ("Tree", -9, 16, 2), ("Tree", 9.5f, 18, 2), ("FlowerBush", -2.7f, 3.8f, 1), ("FlowerBush", 2.7f, 3.8f, 1),
        ("PicketFence", -4, 4.6f, 1), ("PicketFence", 4, 4.6f, 1), ("PicketFence", -6, 4.6f, 1),
        ("PicketFence", 6, 4.6f, 1), ("HayBale", 3.9f, 0.4f, 1), ("Barrel", -4, 0.8f, 1),
    ];

    private static Biome Biome => Biome.Meadow;

    /// <summary>The set, hidden. Its scenery is made when it is first shown.</summary>
    public static GachaRoot Build()
    {
        var set = new Node("GachaDiorama") { IsActiveSelf = false, LocalPosition = Site };
        var eye = set.AddChild(Eye);
        var camera = eye.Add(new Camera
        {
            FieldOfView = FieldOfView,
            Far = 60,
            Layers = Layers.Showcase,
            Background = RevealModels.Sky,
        });
        eye.Add(new FramedAcross { Eye = camera, FieldOfView = FieldOfView });
        var reveal = new GachaRoot
        {
            CameraRoot = eye,
            CharacterRoot = set.AddChild(Guest),
            SceneAnim = set.Add(new Animator(RevealClip.Set)),
            FXs = set.AddChild(RevealEffects.Glory()),
            ShotgunsConfettis = [.. Joints.BothSides.Select(side => AddCannon(set, side))],
            DustSystem = new Template<ParticleEmitter>("Dust", () => Puffs.Dust(EffectEnding.Destroy)),
        };
        // The effects sit 1.3 above the figure's mark and 0.9 beyond it as seen from the camera,
        // at (0, 1.3, -2.1) in the set.
        reveal.FXs.LocalPosition = Mark + new Vector3(0, 1.3f, 0.9f);
        set.Add(new BuiltWhenShown(BuildScenery));
        // Reaches the nodes added so far. The scenery does not exist yet, so BuildScenery sets the
        // layer on its own tree.
        set.SetLayerOfTree(Layers.Showcase);
        return set.Add(reveal);
    }

    /// <summary>
    /// Returns the node of the confetti emitter, not of the cannon, since that is what
    /// ShotgunsConfettis holds. The emitter is a child of the cannon and so follows its place and
    /// turn.
    /// </summary>
    private static Node AddCannon(Node set, Side side)
    {
        var cannon = set.AddChild($"{side}{Cannon}", side.Mirror(new Vector3(1.85f, 0, -2.2f)));
        // A turn of 100 degrees points the cannon's +z almost straight sideways and slightly back
        // toward the camera, as cos 100° is about -0.17. The sign flips with the side, so the two
        // mirror each other.
        cannon.LocalAngles = new Vector3(0, side == Side.Left ? 100 : -100, 0);
        cannon.AddModel("Barrel", RevealModels.Cannon);
        var muzzle = cannon.AddChild("Confetti", RevealModels.Muzzle);
        return muzzle.Add(RevealEffects.Confetti()).Node;
    }

    private static Node BuildScenery()
    {
        var scenery = new Node("Scenery");
        scenery.AddSurface("Yard", RevealModels.Yard, Material.Default);
        scenery.AddSurface("Horizon", RevealModels.Horizon, Material.Unlit);
        foreach (var (name, x, z, scale) in Props)
        {
            var mesh = PropCatalogue.Named(name).MeshFor(Biome);
            scenery.AddModel(name, mesh, new Vector3(x, 0, z)).Node.LocalScale = new Vector3(scale);
        }

        // The named outer node carries the position and the inner one the scale, so the scale of
        // 1.6 does not stretch GarageZ.
        var barn = scenery.AddChild(Garage, Vector3.UnitZ * GarageZ).AddChild(Biome.Barn.Build());
        barn.LocalScale = new Vector3(BarnScale);
        // The barn must contain a node named "Bags", which is hidden here for the reveal only on
        // this copy.
        barn.Require("Bags").SetActive(false);
        scenery.AddModel(Truck, RevealModels.Truck);
        AddOnlooker(scenery, Cow, Livestock.Cow, new Vector3(-2.6f, 0, 1.9f), yaw: 150);
        AddOnlooker(scenery, Sheep, Livestock.Sheep, new Vector3(2.7f, 0, 2.2f), yaw: 215);
        scenery.SetLayerOfTree(Layers.Showcase);
        return scenery;
    }

    /// <summary>
    /// The outer node has the name and the place, while the yaw and the animator are on the rig
    /// inside it. A yaw of 150 turns the cow's +z toward (0.5, -0.87), inward from the left and
    /// toward the camera.
    /// </summary>
    private static void AddOnlooker(Node scenery, string name, Anatomy animal, Vector3 place, float yaw)
    {
        var rig = scenery.AddChild(name, place).AddChild(animal.Build());
        rig.LocalAngles = new Vector3(0, yaw, 0);
        rig.Add(new Animator(new AnimationSet(new AnimationState("Stand", AnimalClips.Stand()))));
    }
}
