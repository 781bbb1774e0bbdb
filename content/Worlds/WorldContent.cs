namespace Tillhaven.Content;

/// <summary>The worlds and the crops that the game ships with.</summary>
public static class WorldContent
{
    /// <summary>The files of data/Worlds, in the order in which the seaplane visits them.</summary>
    public static IReadOnlyList<string> Names { get; } = ["Meadow", "Highland", "Tropics"];

    private static List<WorldDescription> Descriptions => PerRun<List<WorldDescription>>.Value;

    /// <summary>Registers the crop records and the worlds. A world file with mistakes stops the launch here.</summary>
    public static void Install()
    {
        foreach (var crop in Crops.All)
            Resources.Register(CropData.PathOf(crop.cropName), () => crop);
        foreach (string name in Names)
        {
            var plan = WorldFile.Read(FileName(name), ShippedText(name));
            WholeWorldRules.Check(FileName(name), plan, isReachedByAir: name != Names[0]);
            Register(name, plan);
        }
    }

    public static string ShippedText(string name) => ShippedFiles.ReadText(Path.Combine("Worlds", FileName(name)));

    /// <summary>Adds a world after the others, or puts it in the place of the one with the same name.</summary>
    public static void Register(string name, string text) => Register(name, WorldFile.Read(FileName(name), text));

    public static Node BuildController() =>
        new Node("WorldController").Add(new WorldController { WorldDescs = [.. Descriptions] }).Node;

    private static void Register(string name, WorldPlan plan)
    {
        Resources.Register(WorldDescription.PathOf(name), () => new Template<World>(name, () => WorldSite.Build(plan)));

        int index = Descriptions.FindIndex(other => other.ID == name);
        Descriptions.RemoveAll(other => other.ID == name);
        Descriptions.Insert(index >= 0 ? index : Descriptions.Count, new WorldDescription
        {
            ID = name,
            Picto = Sprite.Icon(plan.Icon),
            WorldColor = plan.Color,
            LockedParcels = plan.Parcels.Count(parcel => !parcel.IsOpen),
        });
    }

    private static string FileName(string name) => $"{name}.world";
}
