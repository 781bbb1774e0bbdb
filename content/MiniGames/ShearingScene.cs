using static Tillhaven.Content.Anatomy;

namespace Tillhaven.Content;

/// <summary>Puts the shearing game together.</summary>
internal static class ShearingScene
{
    /// <summary>Small enough to fit across the screen from the side.</summary>
    private const float SheepScale = 0.74f;

    private const float HeadScale = 0.8f;
    private const float NoseRoom = 0.12f;
    private const float BeddingRadius = 1.15f;

    /// <summary>The wool's mesh is this many times too small, which sets the width of the clipper's track.</summary>
    private const float WoolScale = 60;

    /// <summary>
    /// Under the chin, between the forelegs and the nose: further out, at the side or the back, the circling camera
    /// leaves the basket at the edge of a phone's frame, or half out of it.
    /// </summary>
    private static readonly Vector3 BasketSpot = new(0, CloseUps.FloorHeight, 0.47f);

    private static readonly Mesh Wool = Fleece.Build().Shrunk(WoolScale);
    private static readonly Mesh Reach = Fleece.Coat.ToShape(8, 6).Warp(Swell).ToMesh().Shrunk(WoolScale);
    private static readonly Mesh Bedding = CloseUps.StrawBed(BeddingRadius, 220);
    private static readonly Mesh Basket = WeaveBasket().ToMesh(skyward: 0.3f);
    private static readonly Anatomy Sheep = RefineSheep(Livestock.Sheep);

    private static readonly ParticleStyle Tufts = new()
    {
        Mesh = (Blob(0.36f, Livestock.Fleece).At(z: 0.22f).Ring(3) + Blob(0.34f, Livestock.Fleece).At(y: 0.25f))
            .Speckle(0.05f)
            .ToMesh(),
        Material = Material.Unlit,
        Facing = ParticleFacing.Tumbling,
        Direction = new Vector3(0, 0.8f, 0.6f),
        Spread = (15, 70),
        Speed = (1, 2),
        Gravity = 3.5f,
        Drag = 1.4f,
        Spin = (90, 300),
        Lifetime = (0.9f, 1.4f),
        Size = (0.07f, 0.13f),
        SizeOverLife = [0.7f, 1, 1, 1, 0],
        Area = new Vector3(0.06f),
    };

    private static readonly ParticleStyle Fluff = Tufts with
    {
        Mesh = ParticleShapes.Disc,
        Material = Material.Translucent,
        Facing = ParticleFacing.Camera,
        Gravity = 0.6f,
        Drag = 3,
        Size = (0.012f, 0.028f),
    };

    private static readonly AnimationSet Clips = new(
        new(AnimalAnimation.Idle, AnimalClips.Stand()),
        new(AnimalAnimation.IdleB, Wriggle()) { Next = AnimalAnimation.Idle },
        new(AnimalAnimation.IdleC, Bliss()) { Next = AnimalAnimation.Idle });

    public static MiniGameSheep Build()
    {
        var root = new Node("MiniGameSheep");
        root.AddSurface("Bedding", Bedding, Material.Default);
        root.AddModel("Basket", Basket, BasketSpot);
        Clipper.AddTo(root);

        var sheep = root.AddChild(Sheep.Build());
        (sheep.LocalPosition, sheep.LocalScale) = (Vector3.UnitY * CloseUps.FloorHeight, new Vector3(SheepScale));
        sheep.Require(FigureNode).LocalPosition = -Vector3.UnitZ * NoseRoom;
        var wool = AddWool(sheep.Require(TrunkNode));
        var tufts = AddEffect(root, Tufts);
        return root.Add(new MiniGameSheep
        {
            TrackingID = "Sheep",
            LightRoot = KeyLight.AddTo(root, pitch: 58, yaw: 45),
            BeddingRadius = BeddingRadius,
            Poof = CloseUps.Poof,
            SheepWoolCutter = wool.Node.Add(new SheepWoolCutter
            {
                Paintable = wool,
                SheepAnimator = sheep.Add(new Animator(Clips)),
                Systems = [tufts, AddEffect(tufts.Node, Fluff)],
                maxRates = [2.2f, 3],
            }),
        });
    }

    private static Paintable AddWool(Node trunk)
    {
        var material = new Material("Wool", Shading.Painted) { Color = Livestock.Fleece };
        material.SetColor(Material.PaintColor, Color.Lerp(Livestock.Fleece, Livestock.ShornSkin, 0.6f));
        material.SetNumber(Material.PaintDepth, Fleece.Depth / WoolScale);

        var wool = trunk.AddChild("Wool", -trunk.LocalPosition);
        (wool.Layer, wool.LocalScale) = (Layers.MiniGame, new Vector3(WoolScale));
        // The curls cast nothing: paint sinks a curl among its neighbours, and their shadows turned it grey. The body
        // inside still casts on the straw.
        wool.Add(new MeshRenderer(Wool)
        {
            Material = material,
            Emission = new Color(0.05f, 0.04f, 0.02f),
            CastsShadows = false,
        });
        wool.Add(new MeshCollider { Mesh = Reach, IsTrigger = true });
        return wool.Add(new Paintable());
    }

    // Out to the tops of the curls, so that a touch on the outline still cuts.
    private static Vector3 Swell(Vector3 point) => point + (point - Fleece.Coat.Center).Normalized() * 0.1f;

    private static ParticleEmitter AddEffect(Node parent, ParticleStyle style) => parent.AddChild("Wool")
        .Add(new ParticleEmitter(style) { IsLooping = true, PlaysOnEnable = true, MaxParticles = 90 });

    /// <summary>Bare, with finer curls on its crown and tail, and a smaller head that hides less of the work.</summary>
    private static Anatomy RefineSheep(Anatomy sheep)
    {
        var curl = Sphere(0.1f, Livestock.Fleece, 8, 5);
        var crown = curl.At(z: 0.15f).Ring(7) + curl.At(0, 0.07f, 0.06f).Ring(3);
        return new Anatomy
        {
            Trunk = Livestock.ShornTrunk,
            Neck = sheep.Neck - new Vector3(0, 0.04f, 0.02f),
            Head = (sheep.Head.Without(facet => facet.ColorA == Livestock.Fleece) + crown.At(0, 0.36f, 0.19f))
                .Scale(HeadScale),
            Eyes = sheep.Eyes.Scale(HeadScale),
            Rump = sheep.Rump,
            Tail = curl.At(z: 0.06f).Ring(3).Turn(pitch: 90).At(z: -0.08f) + curl.At(0, -0.03f, -0.19f),
            Hip = sheep.Hip,
            Leg = sheep.Leg,
        };
    }

    private static Shape WeaveBasket() => Group(
        Repeat(4, i => Torus(0.17f + 0.018f * i, 0.032f, i % 2 == 0 ? Palette.Wood : Palette.WoodLight)
            .At(y: 0.03f + 0.052f * i)),
        Blob(0.1f, Livestock.Fleece, fine: true).At(0, 0.2f, 0.1f).Ring(5),
        Blob(0.11f, Livestock.Fleece, fine: true).At(y: 0.27f));

    /// <summary>It tickles.</summary>
    private static AnimationClip Wriggle() => AnimationClip.Once(1.2f)
        .Turn(TrunkNode, roll: Curve.Of(time => 7 * float.SinPi(time) * float.SinPi(8 * time)))
        .Turn(HeadNode, roll: Curve.Of(time => -16 * float.SinPi(time) * float.SinPi(8 * time)))
        .Turn(TailNode, yaw: Curve.Wave(35, cycles: 5))
        .Stretch(EyesNode, y: [(0, 1), (0.15f, 0.15f), (0.85f, 0.15f), (1, 1)]);

    private static AnimationClip Bliss() => AnimationClip.Once(2.2f)
        .Turn(HeadNode, pitch: [(0, 0), (0.25f, -28), (0.75f, -24), (1, 0)], roll: Curve.Wave(10, cycles: 2))
        .Squash(TrunkNode, [(0, 1), (0.3f, 1.05f), (0.7f, 0.97f), (1, 1)])
        .Turn(TailNode, yaw: Curve.Wave(30, cycles: 6))
        .Stretch(EyesNode, y: [(0, 1), (0.2f, 0.3f), (0.8f, 0.3f), (1, 1)]);
}
