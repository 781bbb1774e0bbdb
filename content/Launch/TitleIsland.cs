/*
 * Builds the scene behind the title: sea, three yards, a wheat field, a merchant and a camera.
 * Build lays the four parcels round the island's origin through AddYard and AddField, which both
 * start from the bare ground of AddParcel. The barn and the merchant are then added to yards that
 * AddYard has returned.
 */
namespace Tillhaven.Content;

/// <summary>A farm of four parcels to look at, with its camera. The game reuses the models that it has made.</summary>
internal static class TitleIsland
{
    private const int FieldSide = 5;
    private const float CameraDistance = 36;

    private static readonly Vector3 CameraAngles = new(30, -32, 0);
    private static readonly Vector3 CameraTarget = new(0, 5.6f, 0);

    private static Biome Biome => Biome.Meadow;

    public static void Build(Node island)
    {
        island.AddChild(TerrainModels.Sea(Biome));
        AddYard(island, -1, 1, Sides.South, ("Barrel", -2.3f, -2.3f)).AddChild(Biome.Barn.Build());
        AddYard(island, 1, 1, Sides.None, ("Windmill", 0.3f, 0.8f), ("HayBale", 2, -1.9f), ("Bush", -2, -2.1f));
        AddField(island, 1, -1, CropModels.Wheat);

        var garden = AddYard(
            island, -1, -1, Sides.North | Sides.South,
            ("FlowerBush", -2, -2), ("FlowerBed", -2, 0.6f), ("Scarecrow", 2.1f, 1.2f));
        var villager = Villagers.Merchant().Node;
        garden.AddChild(villager);
        (villager.LocalPosition, villager.LocalAngles) = (new Vector3(0, 0, -1), new Vector3(0, 150, 0));

        var eye = island.AddChild("Camera");
        eye.LocalAngles = CameraAngles;
        // The angles are set first because Forward comes from them; the camera then backs off 36
        // units from its target.
        eye.Position = CameraTarget - eye.Forward * CameraDistance;
        eye.Add(new Camera { FieldOfView = 55, Background = Biome.DeepWater });
    }

    private static Node AddYard(Node island, int x, int z, Sides path, params (string Name, float X, float Z)[] props)
    {
        var parcel = AddParcel(island, x, z);
        // Gathers the areas that the scatter is told are taken: the path first, then the footprint
        // of each prop. Dress has to come after the loop to know them all.
        var taken = Scatter.PathAreas(path).ToList();
        if (path != Sides.None)
            parcel.AddChild(TerrainModels.Path(path));

        foreach (var (name, propX, propZ) in props)
        {
            var prop = PropCatalogue.Named(name);
            var spot = new Vector3(propX, 0, propZ);
            parcel.AddChild(prop.Build(Biome)).LocalPosition = spot;
            taken.Add(Scatter.Area(spot, prop.Footprint));
        }

        // The island's child count gives each yard a different seed: with the sea counted, 2, 3
        // and 5, the field having made the fourth. A child added earlier in Build therefore
        // changes how later yards are dressed.
        parcel.AddChild(Scatter.Dress(Biome, GroundKind.Turf, seed: island.Children.Count, taken));
        return parcel;
    }

    private static void AddField(Node island, int x, int z, CropModel crop)
    {
        var parcel = AddParcel(island, x, z);
        for (int i = 0; i < FieldSide * FieldSide; i++)
        {
            // Centres the five by five grid on the parcel: i = 7 is column 2 of row 1, so x = 0
            // and z = -1.
            var spot = new Vector3(i % FieldSide - FieldSide / 2, 0, i / FieldSide - FieldSide / 2);
            var cell = parcel.AddChild("Cell", spot);
            cell.AddSurface("Soil", TerrainModels.Soil, Material.Default).Tint = Biome.WetSoil;
            cell.AddModel("Plant", crop.Ripe).Node.LocalAngles = new Vector3(0, Noise.Of(i) * 180, 0);
        }
    }

    /// <param name="x">-1 for the west, 1 for the east.</param>
    /// <param name="z">-1 for the south, 1 for the north.</param>
    private static Node AddParcel(Node island, int x, int z)
    {
        // Half a parcel from the origin in x and z, so the four parcels meet there edge to edge.
        var parcel = island.AddChild("Parcel", new Vector3(x, 0, z) * TerrainModels.ParcelSize / 2);
        parcel.AddChild(TerrainModels.Ground(Biome));
        return parcel;
    }
}
