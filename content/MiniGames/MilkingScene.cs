namespace Tillhaven.Content;

/// <summary>Puts the milking game together.</summary>
internal static class MilkingScene
{
    /// <summary>The game moves the cow's parts in a space this many times smaller than the world.</summary>
    private const float ModelScale = 100;

    private const float UdderHeight = 1.68f;
    private const float CrouchingHeight = 0.011f;

    /// <summary>In the order in which the camera visits them.</summary>
    private static readonly Vector2[] TeatSpots =
        [new(0.22f, -0.23f), new(0.22f, 0.23f), new(-0.22f, 0.23f), new(-0.22f, -0.23f)];

    /// <summary>Keeps what matters bright in the shade of the belly.</summary>
    private static readonly Color Glow = new(0.1f, 0.08f, 0.05f);

    private static readonly Mesh Bag = MilkingModels.Bag.Shrunk(ModelScale);
    private static readonly Mesh Teat = MilkingModels.Teat.Shrunk(ModelScale);
    private static readonly AnimationSet Clips =
        new(new AnimationState(AnimalAnimation.Idle, AnimalClips.Stand(wags: 5)));

    private static readonly ParticleStyle Jet = new()
    {
        Mesh = Blob(0.5f, Palette.White).ToMesh(),
        Material = Material.Unlit,
        Facing = ParticleFacing.Flight,
        Direction = -Vector3.UnitY,
        Spread = (0, 3),
        Speed = 3,
        Lifetime = 0.16f,
        Size = (0.035f, 0.05f),
        Stretch = new Vector3(1, 1, 3.2f),
    };

    private static readonly ParticleStyle Splash = Jet with
    {
        Direction = Vector3.UnitY,
        Spread = (15, 50),
        Speed = (1.3f, 2.3f),
        Gravity = 7,
        Lifetime = (0.35f, 0.55f),
        Size = (0.025f, 0.055f),
        SizeOverLife = [1, 1, 0.3f],
        Stretch = new Vector3(1, 1, 1.5f),
    };

    public static MiniGameCow Build()
    {
        var root = new Node("MiniGameCow");
        root.AddSurface("Bedding", MilkingModels.Bedding, Material.Default);
        root.AddModel("Dairy", MilkingModels.Dairy);
        var body = AddBody(root);
        var bag = body.AddModel("Udder", Bag, Vector3.UnitY * (UdderHeight / ModelScale - MiniGameCow.StandingHeight));
        bag.Emission = Glow;
        Node[] buckets = [AddBucket(root), AddBucket(root)];

        return root.Add(new MiniGameCow
        {
            TrackingID = "Cow",
            MilkingSpeed = 1,
            BodyRoot = body,
            UdderRoot = bag.Node,
            Udders = [.. TeatSpots.Select(spot => AddTeat(bag.Node, spot / ModelScale))],
            MilkBuckets = buckets,
            MilkRoots = [.. buckets.Select(AddMilk)],
            MilkJet = AddJet(root),
            CameraFocus = root.AddChild("CameraFocus", Vector3.UnitY * 1.25f),
            LightRoot = KeyLight.AddTo(root, pitch: 24, yaw: 20),
            BeddingRadius = MilkingModels.BeddingRadius,
            Poof = CloseUps.Poof,
        });
    }

    // The body rises along its parent's z, and is upright within.
    private static Node AddBody(Node root)
    {
        var model = root.AddChild("Model");
        (model.LocalAngles, model.LocalScale) = (new Vector3(-90, 0, 0), new Vector3(ModelScale));
        var body = model.AddChild("BodyRoot", Vector3.UnitZ * CrouchingHeight);
        body.LocalAngles = new Vector3(90, 0, 0);

        var cow = body.AddChild(MilkingModels.Cow.Build());
        cow.LocalPosition = -Vector3.UnitY * MiniGameCow.StandingHeight;
        cow.LocalScale = new Vector3(1 / ModelScale);

        // The key light comes in low from the stool's side, so the trunk's shadow falls behind the cow, out of sight,
        // but for a sliver along the top of the udder, whose edge the map drew in steps: it read as a seam. Its own
        // patches laid saw-toothed shadows across the flanks as well.
        cow.Find(Anatomy.TrunkNode)!.Get<MeshRenderer>()!.CastsShadows = false;
        cow.Add(new Animator(Clips));
        return body;
    }

    private static Udder AddTeat(Node bag, Vector2 spot)
    {
        var teat = bag.AddChild("Teat", new Vector3(spot.X, Udder.RestHeight, spot.Y));
        teat.LocalAngles = new Vector3(-90, 0, 0);
        var plane = teat.AddChild("YRot");
        var swing = plane.AddChild("XRot");
        var visual = swing.AddModel("Visual", Teat);
        (visual.Material, visual.Emission) = (new Material("Teat", Shading.Extruded), Glow);
        return teat.Add(new Udder { XRot = swing, YRot = plane, UdderVisual = visual });
    }

    private static Node AddBucket(Node root)
    {
        var aside = new Vector3(MiniGameCow.BucketAside, MiniGameCow.BucketHeight, 0);
        var bucket = root.AddModel("Bucket", MilkingModels.Bucket, aside).Node;
        bucket.SetActive(false);
        return bucket;
    }

    private static Node AddMilk(Node bucket)
    {
        var milk = bucket.AddModel("Milk", MilkingModels.Milk, Vector3.UnitY * MilkingModels.BucketFloor);
        (milk.CastsShadows, milk.Emission) = (false, Glow);
        return milk.Node;
    }

    // It is put at the root of a teat: the stream leaves the tip, and the splash the bucket.
    private static ParticleEmitter AddJet(Node root)
    {
        var jet = root.AddChild("MilkJet");
        jet.AddChild("Stream", -Vector3.UnitY * 0.42f).Add(new ParticleEmitter(Jet) { Rate = 120, Duration = 0.26f });
        jet.AddChild("Splash", -Vector3.UnitY * 0.76f).Add(new ParticleEmitter(Splash) { Rate = 70, Duration = 0.3f });
        return jet.Add(new ParticleEmitter(Jet));
    }
}
