/*
 * Turns a bridge into a place to fish and describes the mini-game that is played there. AddSpot
 * comes first: it puts a trigger on the bridge's node, marks a landing and a stand on either side,
 * and hands over a template whose delegate calls Game. Game hangs the underwater set, the tackle
 * and the splash under one node and takes its fish from Kinds, whose templates build a fish's node
 * in delegates of their own. Heights at the water are all reckoned from one sea level constant.
 */
namespace Tillhaven.Content;

/// <summary>The fishing spot of a bridge, its game, and the fish that are caught in it.</summary>
public static class FishingTemplates
{
    private const float Sea = TerrainModels.SeaLevel;

    // Both for the right side of a bridge that runs along z. The farmer stands clear of the middle pile.
    private static readonly Vector3 Landing = new(4.2f, Sea - 0.2f, -0.3f);
    /// <summary>
    /// A half turn about y takes this to (-1.2, 0, -0.9) for the left side, so the two stands lie
    /// diagonally opposite, not mirrored across the deck.
    /// </summary>
    private static readonly Vector3 Stand = new(1.2f, 0, 0.9f);

    private static readonly Template<Fish>[] Kinds =
    [
        Swimmer(Crops.RareFish, FishModel.Pufferfish, speed: 0.2f, glitters: true),
        Swimmer(Crops.MediumFish, FishModel.Salmon, speed: 0.25f),
        Swimmer(Crops.SmallFish, FishModel.Sardine, speed: 0.3f),
    ];

    /// <summary>Hangs from its eye at the origin.</summary>
    private static Mesh Hook => field ??= Group(
        Sphere(0.075f, Palette.Red, 6, 4).At(y: 0.06f),
        Tube(
            5, Palette.White, (0, 0, 0, 0.028f), (0, -0.32f, 0, 0.028f), (0, -0.43f, 0.06f, 0.028f),
            (0, -0.44f, 0.17f, 0.028f), (0, -0.35f, 0.24f, 0.028f), (0, -0.2f, 0.23f, 0.004f))).ToMesh(skyward: 0.7f);

    private static Mesh Worm => field ??= Tube(
        5, Palette.Pink, (0, 0.1f, -0.24f, 0.03f), (0, 0.12f, -0.14f, 0.055f), (0, 0, -0.05f, 0.06f),
        (0, 0, 0.06f, 0.06f), (0, -0.14f, 0.12f, 0.055f), (0, -0.2f, 0.24f, 0.03f)).ToMesh(skyward: 0.7f);

    /// <summary>
    /// Yaw lags behind pitch, so the worm's ends circle instead of swinging along one line.
    /// </summary>
    private static AnimationSet Wriggle => field ??= new(new AnimationState(
        "Wriggle", AnimationClip.Loop(0.6f).Turn("", pitch: Curve.Wave(25), yaw: Curve.Wave(20, lag: 0.3f))));

    /// <summary>Makes a node in the middle of a bridge, whose deck runs along its z, a fishing spot.</summary>
    public static FishingSpot AddSpot(Node node, Biome biome)
    {
        // Both lists of spots are made from this array in the same order, so the stand at an index
        // belongs to the landing at that index.
        Quaternion[] sides = [Quaternion.Identity, Rotations.FromYaw(180)];
        node.Layer = Layers.Detection;
        node.Add(new SphereCollider { Radius = 1, IsTrigger = true });
        return node.Add(new FishingSpot
        {
            FishingPicto = Sprite.Icon("rod"),
            MiniGame = new(nameof(MiniGameFishing), () => Game(biome)),
            SpotSides = FishingSpot.SpotSide.both,
            FishSchoolTemplate = FishSchool.Template,
            Spots = [.. sides.Select(side => Place("Anchor", Landing, side))],
            PlayerSpots = [.. sides.Select(side => Place("Stand", Stand, side))],
        });

        Node Place(string name, Vector3 onRight, Quaternion side) =>
            node.AddChild(new Node(name) { LocalPosition = side.Turn(onRight), LocalRotation = side });
    }

    private static MiniGameFishing Game(Biome biome)
    {
        // The game turns itself so that the water, and the camera, are toward its -x.
        var node = new Node(nameof(MiniGameFishing));
        var set = node.AddChild(UnderwaterSet.Build(biome));
        // Only the set is turned. Hook, tackle and splash are its siblings, so they keep the
        // game's own axes and are not switched off with the set, which Build returns inactive.
        set.LocalRotation = Rotations.FromYaw(90);
        var game = node.Add(new MiniGameFishing
        {
            TrackingID = "Fishing",
            SceneRoot = set,
            FishTemplates = Kinds,
            Hook = node.AddChild("Hook"),
            Tackle = AddTackle(node.AddChild("Tackle")),
            FishSplash = node.AddChild("FishSplash").Add(new ParticleEmitter(WaterEffects.Spray) { Burst = 45 }),
            Duel = new FishDuel { ReleaseTensionSpeed = 3, DuelPlayerAddValue = 0.4f },
            ThrowingDuration = 1.6f,
        });
        // Comes after the children are added, so that the whole tree is there to be given the
        // layer.
        node.SetLayerOfTree(Layers.Underwater);
        return game;
    }

    private static FishingTackle AddTackle(Node node)
    {
        var hook = node.AddSurface("HookVisual", Hook, Material.Default).Node;
        var worm = hook.AddSurface("Worm", Worm, Material.Default).Node;
        worm.LocalPosition = new Vector3(0, -0.36f, 0.05f);
        worm.Add(new Animator(Wriggle));
        // The worm is a child of the hook, so this hides both, and the tackle starts with neither
        // in sight.
        hook.SetActive(false);
        return node.Add(new FishingTackle
        {
            FishingLineRenderer = node.Add(new Line { Width = 0.04f }),
            HookVisual = hook,
            WormVisual = worm,
            WaterWaves = node.AddChild("Waves")
                .Add(new ParticleEmitter(WaterEffects.Ripples) { Burst = 1, Rate = 2, IsLooping = true }),
            HookSplash = node.AddChild("HookSplash").Add(new ParticleEmitter(WaterEffects.Spray) { Burst = 14 }),
            WaterLevel = Sea,
            SlackColor = Palette.White,
            TautColor = Palette.Yellow,
        });
    }

    private static Template<Fish> Swimmer(CropData crop, FishModel model, float speed, bool glitters = false) =>
        new(crop.cropName, () =>
        {
            var node = new Node(crop.cropName);
            var body = model.Build();
            // Both the point where the hook holds and the source of the bubbles, so the two follow
            // the body as it moves.
            var mouth = node.AddChild(body.Node).AddChild("Mouth", model.Mouth);
            if (glitters)
                node.AddChild(AnimalTemplates.Glitter()).LocalPosition = -Vector3.UnitY * 0.5f;
            var bubbles = mouth.Add(new ParticleEmitter(WaterEffects.Struggle) { Rate = 8, IsLooping = true });
            node.SetLayerOfTree(Layers.Underwater);
            return node.Add(new Fish
            {
                Data = crop,
                System = bubbles,
                HookHook = mouth,
                Animator = body,
                Speed = speed,
                SurfacingHeight = Sea - 1,
            });
        });
}
