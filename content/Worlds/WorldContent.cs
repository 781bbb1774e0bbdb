namespace Tillhaven.Content;

/// <summary>The worlds and the crops that the game ships with.</summary>
public static class WorldContent
{
    /// <summary>The files of data/Worlds, in the order in which the seaplane visits them.</summary>
    public static IReadOnlyList<string> Names { get; } = ["Meadow", "Highland", "Tropics"];

    private static List<WorldDescription> Descriptions => PerRun<List<WorldDescription>>.Value;

    private static ShippedReading Reading => PerRun<ShippedReading>.Value;

    /// <summary>
    /// Starts reading and checking the shipped world files off the main thread, so that the launch need not wait for
    /// them while it opens the window. <see cref="Install"/> takes what it read, or reads them itself.
    /// </summary>
    public static void ReadAhead() => Reading.Plans ??= Background.Run(ReadShipped);

    /// <summary>Registers the crop records and the worlds. A world file with mistakes stops the launch here.</summary>
    public static void Install()
    {
        foreach (var crop in Crops.All)
            Resources.Register(CropData.PathOf(crop.cropName), () => crop);

        // The mistakes of a file read ahead come out here all the same, as the exception that the reading threw.
        var plans = Reading.Plans?.GetAwaiter().GetResult() ?? ReadShipped();
        Reading.Plans = null;
        for (int i = 0; i < Names.Count; i++)
            Register(Names[i], plans[i]);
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

    private static WorldPlan[] ReadShipped() => [.. Names.Select(name =>
    {
        var plan = WorldFile.Read(FileName(name), ShippedText(name));
        WholeWorldRules.Check(FileName(name), plan, isReachedByAir: name != Names[0]);
        return plan;
    })];

    private sealed class ShippedReading
    {
        public Task<WorldPlan[]>? Plans { get; set; }
    }
}
