namespace Tillhaven.Content;

/// <summary>A barn on its parcel, with the three workers who wait to be hired.</summary>
internal static class BarnTemplates
{
    private const float WallHeight = 2;

    /// <summary>The middle of the doorway, on the parcel. The other spots are counted from here.</summary>
    private static readonly Vector3 Doorway = new(0, 0, -0.55f);

    private static readonly Vector3 HallSpot = new(0, 0, BarnModels.Footprint.Y / 2);
    private static readonly Vector3[] WorkerHomes = [new(-1.1f, 0, -1.9f), new(1.1f, 0, -1.9f), new(0, 0, -2.2f)];

    /// <summary>Aimed short of the door, so that the barn stands above the popup.</summary>
    private static readonly CameraRig.CameraPreset Framing =
        new(yaw: 0, pitch: 32, height: -4.6f, distance: 22, offset: new Vector3(0, 0, 0.5f));

    private static readonly ParticleStyle Stars = Bursts.Twinkle with
    {
        Colors = [Palette.Yellow, Palette.White, Palette.Coin],
        Lifetime = (0.7f, 1.2f),
        Size = (0.5f, 1),
        Area = new Vector3(2, 1, 1.8f),
        Spread = (10, 70),
        Speed = (4, 8),
        Drag = 2.5f,
    };

    public static Barn AddTo(ParcelSite site, HugeNumber[] hirePrices)
    {
        var node = site.Add("Barn", Doorway);
        var model = AddWalls(node).AddChild(site.Biome.Barn.Build());
        model.LocalPosition = HallSpot;
        var hall = model.Require("Hall");
        Node[] bags = [.. model.Require("Bags").Children];
        Array.ForEach(bags, bag => bag.SetActive(false));
        node.AddChild(new Node("Door") { Layer = Layers.Interaction })
            .Add(new BoxCollider { Size = new Vector3(1.2f, 1, 1.2f), IsTrigger = true });
        site.KeepClear(Scatter.Area(new Vector3(0, 0, 0.5f), new Vector2(5, 4.6f)));

        return node.Add(new Barn
        {
            Parcel = site.Parcel,
            Workers = [.. WorkerHomes.Select(home => AddWorker(site, Doorway + home))],
            DockingSpot = node.AddChild("DockingSpot", new Vector3(0, 0, -0.5f)),
            UIPoint = node.AddChild("UIPoint", new Vector3(0, 3.3f, 0)),
            Bags = bags,
            Doors = hall.Add(new BarnDoors { Left = hall.Require("LeftDoor"), Right = hall.Require("RightDoor") }),
            RootMesh = hall.Require<MeshRenderer>(),
            NormalBarn = site.Biome.Barn.Normal,
            BigBarn = site.Biome.Barn.Big,
            BarnFX = model.AddChild("Stars", Vector3.UnitY * 2.5f).Add(new ParticleEmitter(Stars) { Burst = 28 }),
            BarnPreset = Framing,
            BarnPrices = BarnPrices.Capacity(hirePrices[0]),
            Worker1Prices = BarnPrices.Worker(hirePrices[0]),
            Worker2Prices = BarnPrices.Worker(hirePrices[1]),
            Worker3Prices = BarnPrices.Worker(hirePrices[2]),
        });
    }

    // The model goes under them, so that a close-up which clears away what is solid clears the view too.
    private static Node AddWalls(Node barn) =>
        barn.AddChild(new Node("Walls") { Layer = Layers.GroundProp }).Add(new BoxCollider
        {
            Center = HallSpot + Vector3.UnitY * WallHeight / 2,
            Size = new Vector3(BarnModels.Footprint.X, WallHeight, BarnModels.Footprint.Y),
        }).Node;

    // Not under the land or the barn, whose scale wobbles.
    private static WorkerController AddWorker(ParcelSite site, Vector3 home)
    {
        var worker = CharacterTemplates.Worker();
        site.Parcel.Node.AddChild(worker.Node).LocalPosition = home;
        return worker;
    }
}
