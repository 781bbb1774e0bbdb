namespace Tillhaven.Content;

/// <summary>Every prop, by the name that world files use.</summary>
public static class PropCatalogue
{
    public static IReadOnlyList<Prop> All { get; } =
    [
        new("Fence", 2, 0.25f, _ => YardProps.Fence()),
        new("PicketFence", 2, 0.2f, _ => YardProps.PicketFence()),
        new("StoneWall", 2, 0.5f, YardProps.StoneWall),
        new("Gate", 2, 0.25f, _ => YardProps.Gate()) { IsSolid = false },
        new("Lamp", 0.4f, 0.4f, _ => YardProps.Lamp()),
        new("Bench", 1.6f, 0.7f, _ => YardProps.Bench()),
        new("Mailbox", 0.4f, 0.6f, YardProps.Mailbox),
        new("Signpost", 0.4f, 0.4f, _ => YardProps.Signpost()),
        new("Well", 1.7f, 1.7f, YardProps.Well),
        new("FlowerBed", 1.7f, 0.8f, YardProps.FlowerBed),
        new("SteppingStones", 0.9f, 2, YardProps.SteppingStones) { IsSolid = false },

        new("HayBale", 1.1f, 0.75f, _ => FarmProps.HayBale()),
        new("Haystack", 1.7f, 1.7f, _ => FarmProps.Haystack()),
        new("Scarecrow", 0.5f, 0.5f, _ => FarmProps.Scarecrow()) { IsSolid = false, Sways = true },
        new("Cart", 2.5f, 1.4f, _ => FarmProps.Cart()),
        new("Crate", 0.8f, 0.8f, _ => FarmProps.Crate()),
        new("Barrel", 0.8f, 0.8f, _ => FarmProps.Barrel()),
        new("Sacks", 1.3f, 0.8f, _ => FarmProps.Sacks()),
        new("Trough", 1.6f, 0.7f, FarmProps.Trough),
        new("Logs", 1.3f, 1.2f, _ => FarmProps.Logs()),
        new("Beehive", 1, 1, _ => FarmProps.Beehive()),

        new("Tree", 0.7f, 0.7f, biome => biome.Tree(biome)),
        new("TallTree", 0.6f, 0.6f, biome => biome.TallTree(biome)),
        new("Bush", 1.3f, 1, WildProps.Bush) { IsSolid = false, Sways = true },
        new("FlowerBush", 1.3f, 1, WildProps.FlowerBush) { IsSolid = false, Sways = true },
        new("Reeds", 0.7f, 0.7f, WildProps.Reeds) { IsSolid = false, Sways = true },
        new("Rock", 1, 0.8f, WildProps.Rock),
        new("Boulder", 2, 1.7f, WildProps.Boulder),
        new("Stump", 0.8f, 0.8f, _ => WildProps.Stump()),
        new("Pond", 3.4f, 2.8f, WildProps.Pond),

        // These two float: place them over the sea, at the height of the land.
        new("LilyPads", 1.4f, 1.4f, biome => Afloat(WildProps.LilyPads(biome))) { IsSolid = false },
        new("Rowboat", 1.2f, 2.6f, biome => Afloat(Landmarks.Rowboat(biome))) { IsSolid = false },

        new("Farmhouse", 3.8f, 2.8f, Landmarks.Farmhouse),
        new("Windmill", 2.6f, 2.6f, Landmarks.Windmill) { AddMovingParts = Landmarks.AddSails },
        new("Lighthouse", 2.4f, 2.4f, Landmarks.Lighthouse),
    ];

    public static Prop? Find(string name) => All.FirstOrDefault(prop => prop.Name == name);

    private static Shape Afloat(Shape shape) => shape.At(y: TerrainModels.SeaLevel + 0.02f);
}
