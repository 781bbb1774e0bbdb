/*
 * Lists the props as shared Prop objects, each joining a name and a footprint to a function that
 * builds its shape. Creating the list builds no models: a function runs when Prop.MeshFor is first
 * asked for a given biome, and the mesh is then kept in that Prop. Find and Named search the list
 * by name. Border, Afloat and Offshore fill in the size and flags that a family of props has in
 * common, and Afloat goes through Offshore to add motion.
 */
namespace Tillhaven.Content;

/// <summary>Every prop, by the name that world files use.</summary>
public static class PropCatalogue
{
    /// <summary>
    /// To add a prop, give it a name not yet in the list, as a second entry with the same name
    /// would never be found. Width and depth are typed by hand and not measured from the model, so
    /// they must be kept in step with it: Cabin has 3.7 because its longest logs run from x = -1.85
    /// to 1.85. A prop is solid unless its entry says otherwise. Builders that ignore the biome are
    /// wrapped in a lambda, yet still get one mesh per biome. Tree and TallTree call a builder held
    /// by the biome itself, so one name can give different trees.
    /// </summary>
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
        new("Heath", 1.2f, 1.1f, _ => WildProps.Heath()) { IsSolid = false, Sways = true },
        new("Wildflowers", 1.3f, 1.3f, WildProps.Wildflowers) { IsSolid = false, Sways = true },
        new("Saplings", 1.2f, 1, WildProps.Saplings) { IsSolid = false, Sways = true },
        new("Rock", 1, 0.8f, WildProps.Rock),
        new("Boulder", 2, 1.7f, WildProps.Boulder),
        new("Stump", 0.8f, 0.8f, _ => WildProps.Stump()),
        new("Pond", 3.4f, 2.8f, WildProps.Pond),
        new("CherryTree", 0.7f, 0.7f, _ => WildTrees.Cherry()),
        new("Birch", 0.5f, 0.5f, _ => WildTrees.Birch()),

        Border("Hedge", Borders.Hedge),
        Border("Railing", _ => Borders.Railing()),
        Border("DryWall", Borders.DryWall),
        Border("Palisade", _ => Borders.Palisade()),

        new("Fountain", 2.2f, 2.2f, GardenProps.Fountain),
        new("Gazebo", 3, 3, GardenProps.Gazebo),
        new("Greenhouse", 3.1f, 2.1f, _ => GardenProps.Greenhouse()),
        new("Dovecote", 0.4f, 0.4f, GardenProps.Dovecote),
        new("HenHouse", 1.3f, 1.1f, GardenProps.HenHouse),
        new("WashingLine", 2.5f, 0.3f, _ => GardenProps.WashingLine()) { IsSolid = false },
        new("Bunting", 3.7f, 0.2f, _ => GardenProps.Bunting()) { IsSolid = false },
        new("Picnic", 1.6f, 1.6f, _ => GardenProps.Picnic()) { IsSolid = false },
        new("Wheelbarrow", 1.5f, 0.7f, _ => GardenProps.Wheelbarrow()),
        new("Pumpkins", 1.2f, 1.2f, _ => GardenProps.Pumpkins()) { IsSolid = false },

        new("Cabin", 3.7f, 2.7f, HighlandProps.Cabin),
        new("Chapel", 3.6f, 2.4f, HighlandProps.Chapel),
        new("Keep", 4.6f, 2, HighlandProps.Keep),
        new("Mine", 3.8f, 2.6f, HighlandProps.Mine),
        new("StoneCircle", 3.8f, 3.6f, HighlandProps.StoneCircle),
        new("Menhir", 0.8f, 0.6f, HighlandProps.Menhir),
        new("Cairn", 0.8f, 0.8f, HighlandProps.Cairn),
        new("Banner", 0.3f, 0.3f, _ => HighlandProps.Banner()),
        new("Tent", 2, 1.8f, _ => HighlandProps.Tent()),
        new("Campfire", 1.2f, 1.2f, HighlandProps.Campfire),
        new("Toadstools", 1.2f, 1.2f, _ => HighlandProps.Toadstools()) { IsSolid = false, Sways = true },

        new("Hut", 2.5f, 2.5f, _ => TropicalProps.Hut()),
        new("Temple", 4.4f, 3.6f, TropicalProps.Temple),
        new("Totem", 0.7f, 0.6f, _ => TropicalProps.Totem()),
        new("Torch", 0.3f, 0.3f, _ => TropicalProps.Torch()),
        new("Parasol", 1.2f, 1.8f, _ => TropicalProps.Parasol()) { IsSolid = false },
        new("Sandcastle", 1.2f, 1.2f, TropicalProps.Sandcastle),
        new("Surfboards", 1.6f, 0.4f, TropicalProps.Surfboards),
        new("Treasure", 1.1f, 1, _ => TropicalProps.Treasure()),
        new("Driftwood", 1.4f, 0.9f, TropicalProps.Driftwood) { IsSolid = false },
        new("Hibiscus", 1.4f, 1.4f, TropicalProps.Hibiscus) { IsSolid = false, Sways = true },

        Offshore("LilyPads", WildProps.LilyPads),
        Afloat("Rowboat", Landmarks.Rowboat),
        Afloat("Sailboat", WaterProps.Sailboat),
        Afloat("Longship", WaterProps.Longship),
        Offshore("Wreck", WaterProps.Wreck),
        Afloat("Buoy", _ => WaterProps.Buoy()),
        Afloat("Ducks", _ => WaterProps.Ducks()),
        Offshore("Flamingos", _ => WaterProps.Flamingos()),
        Offshore("Coral", WaterProps.Coral),
        Offshore("Islet", WaterProps.Islet),
        Offshore("Skerry", WaterProps.Skerry),
        Offshore("StiltHut", _ => WaterProps.StiltHut()),
        Offshore("Crag", HighlandProps.Crag),
        Offshore("Volcano", biome => TropicalProps.Volcano(biome).Scale(1.3f)),

        new("Farmhouse", 3.8f, 2.8f, Landmarks.Farmhouse),
        new("Windmill", 2.6f, 2.6f, Landmarks.Windmill) { AddMovingParts = Landmarks.AddSails },
        new("Lighthouse", 2.4f, 2.4f, Landmarks.Lighthouse),
    ];

    /// <summary>
    /// Goes through the list in order and compares names exactly, so "tree" does not find "Tree".
    /// An unknown name gives null, which suits callers that can do without the prop; Named turns
    /// the same result into an exception.
    /// </summary>
    public static Prop? Find(string name) => All.FirstOrDefault(prop => prop.Name == name);

    /// <summary>A prop that a recipe names, and so must be there.</summary>
    /// <exception cref="KeyNotFoundException">It is not.</exception>
    public static Prop Named(string name) => Find(name) ?? throw new KeyNotFoundException($"There is no prop {name}.");

    // A border lines the coast, where nobody can pass anyway, and a solid one would snag those who farm beside it.
    private static Prop Border(string name, Func<Biome, Shape> shape) =>
        new(name, Borders.Length, 0.4f, shape) { IsSolid = false };

    /// <summary>
    /// The callback runs for each instance that is built, not once per mesh, so every boat has a
    /// Rocking of its own, with its own phase. Rocking turns the instance's root node and so tilts
    /// the whole model, whereas the windmill's callback moves only a child.
    /// </summary>
    private static Prop Afloat(string name, Func<Biome, Shape> shape) =>
        Offshore(name, shape, node => node.Add(new Rocking()));

    /// <summary>
    /// The shapes have their waterline at y = 0 but the node stays at the height of the land, so
    /// the shape itself is moved to just above sea level before it becomes a mesh. That move comes
    /// after any scaling in the entry, as with Volcano, so the scale does not alter the waterline.
    /// The footprint is 1 by 1 whatever the size of the model, and addMotion may be null for things
    /// that keep still.
    /// </summary>
    private static Prop Offshore(string name, Func<Biome, Shape> shape, Action<Node>? addMotion = null) =>
        new(name, 1, 1, biome => shape(biome).At(y: TerrainModels.SeaLevel + 0.02f))
        {
            IsSolid = false,
            IsOffshore = true,
            AddMovingParts = addMotion,
        };
}
