/*
 * Builds each crop once, while the class is being initialised, and hands out that same instance
 * afterwards. Four private builders, for fields, trees, fish and animals, fill in what their kind
 * needs, and All gathers the results for Find to search. Static initialisers run from top to
 * bottom, so SecondsOfWork must stay above All, and each named crop above the lists that hold it;
 * moved below, it would still be null when they read it.
 */
namespace Tillhaven.Content;

/// <summary>Every kind of produce, by the name that world files and saves use.</summary>
public static class Crops
{
    /// <summary>How long the farmer works one cell of a field to sow it, to water it and to reap it.</summary>
    private static readonly float[] SecondsOfWork = [0.12f, 0.4f, 0.02f];

    /// <summary>
    /// The mesh is passed as a function, so ProduceModels.Egg is read only when that function is
    /// called; the two numbers become DropAmount.
    /// </summary>
    public static CropData Egg { get; } = AnimalProduce("Egg", () => ProduceModels.Egg, Palette.Cream, 4, 6);

    public static CropData Milk { get; } = AnimalProduce("Milk", () => ProduceModels.Milk, Palette.Glass, 8, 12);

    public static CropData Wool { get; } = AnimalProduce("Wool", () => ProduceModels.Wool, Palette.White, 8, 12);

    public static CropData Honey { get; } = AnimalProduce("Honey", () => ProduceModels.Honey, Palette.Coin, 5, 8);

    public static CropData SmallFish { get; } = Catch("SmallFish", "sardine", FishModel.Sardine);

    public static CropData MediumFish { get; } = Catch("MediumFish", "salmon", FishModel.Salmon);

    public static CropData RareFish { get; } = Catch("RareFish", "pufferfish", FishModel.Pufferfish);

    /// <summary>
    /// FishStall buys this list and Footbridge produces it, so a kind added here reaches both, and
    /// All through its spread.
    /// </summary>
    public static IReadOnlyList<CropData> Fish { get; } = [SmallFish, MediumFish, RareFish];

    /// <summary>
    /// Find sees only what is listed here. Pumpkin, Pineapple and Grape name no drop of their own,
    /// so a null kind goes on to DropTemplates.Item.
    /// </summary>
    public static IReadOnlyList<CropData> All { get; } =
    [
        FieldCrop(CropModels.Corn, Plants.Upright, center => new CornDrop { DropCenter = center }),
        FieldCrop(CropModels.Wheat, Plants.Ripening, center => new WheatDrop { DropCenter = center }),
        FieldCrop(CropModels.Turnip, Plants.Leaning, center => new TurnipDrop { DropCenter = center }),
        FieldCrop(CropModels.Tomato, Plants.Upright, center => new TomatoDrop { DropCenter = center }),
        FieldCrop(CropModels.Eggplant, Plants.Leaning, center => new EggplantDrop { DropCenter = center }),
        FieldCrop(CropModels.Sunflower, Plants.FacingCamera, center => new SunflowerDrop { DropCenter = center }),
        FieldCrop(CropModels.SugarCane, Plants.Upright, center => new SugarCaneDrop { DropCenter = center }),
        FieldCrop(CropModels.Weed, Plants.Upright, center => new WeedDrop { DropCenter = center }),
        FieldCrop(CropModels.Pumpkin, Plants.Swelling),
        FieldCrop(CropModels.Pineapple, Plants.Leaning),
        FieldCrop(CropModels.Grape, Plants.InRows),
        Fruit("Apple", center => new AppleDrop { DropCenter = center }),
        Fruit("Lemon", center => new LemonDrop { DropCenter = center }),
        Fruit("Orange", center => new OrangeDrop { DropCenter = center }),
        Fruit("Peach", center => new PeachDrop { DropCenter = center }),
        Egg,
        Milk,
        Wool,
        Honey,
        .. Fish,
    ];

    /// <summary>
    /// Compares the exact name, case included: "Egg" is found, while "egg" gives null. The first
    /// match wins, so names must stay unique.
    /// </summary>
    public static CropData? Find(string name) => All.FirstOrDefault(crop => crop.cropName == name);

    /// <summary>
    /// Gives the crop two stages: a sprout that grows from nothing, and a swaying plant that grows
    /// in the way chosen by ripe.
    /// </summary>
    private static CropData FieldCrop(CropModel model, Func<MeshRenderer, Grower> ripe, Func<Node, Drop>? kind = null)
    {
        var icon = Sprite.Icon(model.Name.ToLowerInvariant());
        return new CropData
        {
            CropType = CropType.Field,
            cropName = model.Name,
            TrackingName = model.Name,
            Icon = icon,
            OutlinedIcon = icon.Outlined,
            UpgradeBarColor = model.Color,
            StageModels =
            [
                Plants.Stage($"{model.Name}Sprout", () => model.Sprout, Plants.Sprouting),
                Plants.SwayingStage($"{model.Name}Ripe", () => model.Ripe, ripe),
            ],
            DestroyFX = FieldTemplates.Chaff(model.Color),
            Timers = SecondsOfWork,
            Drop = DropTemplates.Item(model.Name, () => model.Drop, kind),
        };
    }

    private static CropData Fruit(string name, Func<Node, Drop> kind)
    {
        // The tree is looked up at once, as its colour is needed here, but its fruit mesh is read
        // only when the drop's function is called.
        var (icon, tree) = (Sprite.Icon(name.ToLowerInvariant()), TreeModels.Named(name));
        return new CropData
        {
            CropType = CropType.Tree,
            cropName = name,
            TrackingName = name,
            Icon = icon,
            OutlinedIcon = icon.Outlined,
            UpgradeBarColor = tree.Color,
            Drop = DropTemplates.Item(name, () => tree.Fruit, kind),
        };
    }

    /// <summary>
    /// The icon is named separately because it differs from the crop: SmallFish uses "sardine",
    /// where the lower-case rule of the other builders would ask for "smallfish".
    /// </summary>
    private static CropData Catch(string name, string icon, FishModel model) => new()
    {
        CropType = CropType.Fish,
        cropName = name,
        TrackingName = name,
        Icon = Sprite.Icon(icon),
        OutlinedIcon = Sprite.Icon(icon).Outlined,
        UpgradeBarColor = model.Color,
        Drop = DropTemplates.Item(name, () => model.Drop),
        DropAmount = new(3, 5),
    };

    /// <summary>
    /// The colour comes from the caller, since a function that returns a mesh offers no model to
    /// read it from.
    /// </summary>
    private static CropData AnimalProduce(string name, Func<Mesh> mesh, Color color, int fewest, int most)
    {
        var icon = Sprite.Icon(name.ToLowerInvariant());
        return new CropData
        {
            CropType = CropType.Animal,
            cropName = name,
            TrackingName = name,
            Icon = icon,
            OutlinedIcon = icon.Outlined,
            UpgradeBarColor = color,
            Drop = DropTemplates.Item(name, mesh),
            DropAmount = new(fewest, most),
        };
    }
}
