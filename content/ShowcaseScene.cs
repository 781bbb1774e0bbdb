/*
 * Lays out a small sample farm on a grid of parcels, with sea, camera, yards, crop fields, a plot
 * for sale, a counter and a bridge. Cell turns grid coordinates into a parcel node, and AddLand
 * puts ground on it. AddYard and AddField build on that with paths, props, scattered plants or
 * crops. Nothing here changes after Build has run.
 */
namespace Tillhaven.Content;

/// <summary>A corner of a farm to look at, which shows how the models go together.</summary>
public static class ShowcaseScene
{
    private const float Size = TerrainModels.ParcelSize;
    private const float CameraPitch = 50;
    private const float CameraDistance = 38;

    private static readonly Biome Biome = Biome.Meadow;

    public static void Build(Node root)
    {
        root.AddChild(TerrainModels.Sea(Biome));
        AddCamera(root, new Vector3(3, 0, 4));
        AddYards(root);
        AddField(root, -1, 0, CropModels.Corn, isRipe: true);
        AddField(root, 1, 0, CropModels.Wheat, isRipe: true);
        AddField(root, -1, -1, CropModels.Turnip, isRipe: true);
        AddField(root, 1, 1, CropModels.Corn, isRipe: false);
        // The plot for sale uses Cell rather than AddLand, so it has a marker and a price sign but
        // no ground of its own.
        var plot = Cell(root, 1, -1);
        plot.AddChild(TerrainModels.PlotMarker());
        plot.AddModel("Sign", TerrainModels.SignPost).Node.AddChild("Face", TerrainModels.SignFace)
            .AddWorldCanvas("Price", density: 90, faces: false).AddPrice("Price", "coin").Amount.Text = "120";
        root.AddChild(Canvas.Create("Hud", 0).Node).Require<Canvas>()
            .AddCounter("Coins", "coin").At(Anchor.Top, 0, -Space.Huge).Amount.Text = "1250";
        Cell(root, 0, -2).AddModel("Bridge", BuildingModels.Bridge);
    }

    /// <summary>
    /// The paths must meet at the parcel borders. North and South sides join the parcels at x = 0
    /// into one lane from z = -1 up to the barn at z = 2, and the West side at z = 1 leads to the
    /// stall's parcel.
    /// </summary>
    private static void AddYards(Node root)
    {
        AddYard(root, 0, 0, Sides.North | Sides.South, ("Scarecrow", -2, 1.5f), ("HayBale", 2, -1), ("Lamp", 1.5f, 2));
        AddYard(root, 0, -1, Sides.North | Sides.South, ("FlowerBush", 2, -2), ("Fence", -2, -2.6f), ("Rock", 2, 1));
        AddYard(root, 0, 1, Sides.North | Sides.South | Sides.West, ("Well", 1.9f, 0.8f), ("Barrel", -2, 2));
        AddYard(root, -1, 1, Sides.None, ("Crate", -2.2f, 0)).AddModel("Stall", BuildingModels.Stall);
        AddYard(root, 0, 2, Sides.South, ("TallTree", -2.6f, 2)).AddChild(BarnModels.Build());
        AddYard(root, 1, 2, Sides.None, ("Bush", 2, -1.6f), ("Beehive", -1.7f, -1.7f))
            .AddChild(TreeModels.Apple.Build());
        AddYard(root, -1, 2, Sides.None, ("Windmill", 0, 0.5f), ("Fence", -1, -2.4f), ("Fence", 1, -2.4f));
    }

    /// <summary>
    /// Collects the areas of the path and of each prop before scattering plants, so that the
    /// scatter knows which spots are taken. Returns the parcel so that the caller can add a
    /// building to it, which then plays no part in the scatter.
    /// </summary>
    private static Node AddYard(Node root, int x, int z, Sides path, params (string Name, float X, float Z)[] props)
    {
        var parcel = AddLand(root, x, z);
        var taken = Scatter.PathAreas(path).ToList();
        if (path != Sides.None)
            parcel.AddChild(TerrainModels.Path(path));

        foreach (var (name, propX, propZ) in props)
        {
            // Single throws unless exactly one prop has the name, so a misspelt or duplicate name
            // stops the build at once.
            var prop = PropCatalogue.All.Single(prop => prop.Name == name);
            var spot = new Vector3(propX, 0, propZ);
            parcel.AddChild(prop.Build(Biome)).LocalPosition = spot;
            taken.Add(Scatter.Area(spot, prop.Footprint));
        }

        // Gives each parcel its own number as long as the rows span fewer than seven. Parcel (1,
        // 2) gets 9 and (-1, 2) gets -5.
        parcel.AddChild(Scatter.Dress(Biome, GroundKind.Turf, x * 7 + z, taken));
        return parcel;
    }

    private static void AddField(Node root, int x, int z, CropModel crop, bool isRipe)
    {
        const int side = 5;
        var parcel = AddLand(root, x, z);
        parcel.AddChild(Scatter.Dress(Biome, GroundKind.Turf, x * 7 + z, Scatter.FieldArea));
        for (int i = 0; i < side * side; i++)
        {
            // Remainder and whole division turn the index into a column and a row, centred on the
            // parcel. Index 13 gives 13 % 5 - 2 = 1 and 13 / 5 - 2 = 0.
            var cell = parcel.AddChild("Cell", new Vector3(i % side - 2, 0, i / side - 2));
            cell.AddSurface("Soil", TerrainModels.Soil, Material.Default).Tint = isRipe ? Biome.WetSoil : Biome.DrySoil;
            cell.AddModel("Plant", isRipe ? crop.Ripe : crop.Sprout).Node.LocalAngles = new(0, Noise.Of(i) * 180, 0);
        }
    }

    private static Node AddLand(Node root, int x, int z)
    {
        var parcel = Cell(root, x, z);
        parcel.AddChild(TerrainModels.Ground(Biome));
        return parcel;
    }

    /// <summary>
    /// The half step puts the node in the middle of its parcel, so parcel (0, 0) runs from 0 to
    /// Size on both axes and its neighbours meet it edge to edge.
    /// </summary>
    private static Node Cell(Node root, int x, int z) =>
        root.AddChild("Parcel", new Vector3(x + 0.5f, 0, z + 0.5f) * Size);

    private static void AddCamera(Node root, Vector3 target)
    {
        var eye = root.AddChild("Camera");
        eye.LocalAngles = new Vector3(CameraPitch, 0, 0);
        // Steps back from the target along the view, so the angles must be set first. A pitch of
        // 50 and a distance of 38 put the eye about 29 up and 24 back, near (3, 29, -20).
        eye.Position = target - eye.Forward * CameraDistance;
        eye.Add(new Camera { FieldOfView = 45, Background = Biome.DeepWater });
    }
}
