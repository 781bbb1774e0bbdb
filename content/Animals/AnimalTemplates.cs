/*
 * Turns breeds and models into templates that hand out complete AnimalController nodes. Roaming
 * animals take one path: a template's delegate fills in a controller, and Breed.Raise gives it a
 * node, collider, model, animator and stride; the hive is put together by hand instead. OnTheFarm
 * also enters its template in FarmProduce, which Find and ProduceOf read, while the pig and the
 * unicorn stay out of it and carry a coin drop instead of produce. FarmProduce must be declared
 * above the template properties, because static initialisers run in textual order and these add to
 * it.
 */
namespace Tillhaven.Content;

/// <summary>The animals of the farm and those that pass by, ready to be put on the land.</summary>
public static class AnimalTemplates
{
    private const float WallHeight = 8;
    /// <summary>
    /// Scales the skep and also sets the width and depth of the box around it, so the two grow
    /// together; the box's height of 2 is separate.
    /// </summary>
    private const float HiveScale = 1.5f;
    private const int BeesInHive = 4;

    /// <summary>The animals that a world file can put on a parcel, and what each gives.</summary>
    private static readonly Dictionary<Template<AnimalController>, CropData> FarmProduce = [];

    /// <summary>
    /// The body is a delegate, so declaring a breed models nothing. Speed goes both to the
    /// controller and to the clips, which keeps the feet in step with the ground: at 4.6 a cow's
    /// foot is down for about 0.38 of a cycle, under the 0.45 that AnimalGait takes for a run, so
    /// it gallops. Radius is also the height of the collider's centre, which rests the sphere on
    /// the ground.
    /// </summary>
    private static readonly Breed Cows = new(() => Livestock.Cow, Speed: 4.6f, Radius: 0.75f, SignHeight: 2.8f);
    private static readonly Breed Flock = new(() => Livestock.Sheep, Speed: 4.8f, Radius: 0.62f, SignHeight: 2.3f);
    private static readonly Breed Hens = new(() => Livestock.Hen, Speed: 5, Radius: 0.45f, SignHeight: 1.9f);
    private static readonly Breed Pigs = new(() => Visitors.Pig, Speed: 5, Radius: 0.6f, SignHeight: 2.5f);
    private static readonly Breed Unicorns = new(() => Visitors.Unicorn, Speed: 6, Radius: 0.7f, SignHeight: 3.6f);

    private static readonly ParticleStyle Stardust = Bursts.Twinkle with
    {
        Colors = [Palette.Yellow, Palette.White, Palette.Pink],
        Lifetime = (0.7f, 1.2f),
        Size = (0.25f, 0.45f),
        Area = new Vector3(0.6f, 0.5f, 0.6f),
        Speed = (0.3f, 0.9f),
    };

    public static Template<AnimalController> Cow { get; } = OnTheFarm("Cow", Crops.Milk, milk =>
        Cows.Raise(new AnimalController
        {
            SignTemplate = SignTemplates.Sign,
            Loot = milk,
            MiniGame = MiniGameTemplates.Cow,
            AnimalScream = "Moo0",
            DetectionRadius = 4,
        }));

    /// <summary>
    /// SheepWithFurr is the very mesh that Build puts on the trunk node, since Anatomy keeps it.
    /// ShornSheep is shifted by the same hip height, so either can stand in for the other without
    /// the body moving.
    /// </summary>
    public static Template<AnimalController> Sheep { get; } = OnTheFarm("Sheep", Crops.Wool, wool =>
        Flock.Raise(new SheepController
        {
            SignTemplate = SignTemplates.Sign,
            Loot = wool,
            MiniGame = MiniGameTemplates.Sheep,
            AnimalScream = "Sheep0",
            SheepWithFurr = Livestock.Sheep.TrunkMesh,
            SheepWithoutFurr = Livestock.ShornSheep,
        }));

    public static Template<AnimalController> Hen { get; } = OnTheFarm("Hen", Crops.Egg, egg =>
        Hens.Raise(new AnimalController
        {
            SignTemplate = SignTemplates.Sign,
            Loot = egg,
            AnimalScream = "Hen",
            DecisionTime = 2.5f,
        }));

    public static Template<AnimalController> Hive { get; } = OnTheFarm("Hive", Crops.Honey, BuildHive);

    /// <summary>
    /// Made without OnTheFarm, so Find gives null for this name and ProduceOf throws for this
    /// template.
    /// </summary>
    public static Template<AnimalController> Pig { get; } = new("Pig", () => Visitor(Pigs, "Pig"));

    public static Template<AnimalController> Unicorn { get; } = new("Unicorn", () =>
    {
        var unicorn = Visitor(Unicorns, "Unicorn");
        // The glitter hangs on the animal's own node, beside the model and not inside it, so hops
        // and strides in the clips don't shake it.
        unicorn.Node.AddChild(Glitter()).LocalPosition = Vector3.UnitY * 1.3f;
        return unicorn;
    });

    /// <summary>Keeps animals off one cell, such as a bridge, and lets pets through.</summary>
    public static Template Bounds { get; } = new("AnimalBounds", () => Wall(Layers.AnimalBound));

    /// <summary>The animal that a world file means by this word.</summary>
    public static Template<AnimalController>? Find(string name) =>
        FarmProduce.Keys.FirstOrDefault(template => template.Name == name);

    /// <summary>What a farm animal gives, told without modelling it.</summary>
    public static CropData ProduceOf(Template<AnimalController> animal) => FarmProduce[animal];

    /// <summary>
    /// An unseen block over one cell. It goes deep, so that what gets into it is pushed out sideways.
    /// </summary>
    internal static Node Wall(Layer layer) => new Node("Wall") { Layer = layer }
        .Add(new BoxCollider { Size = new Vector3(Parcel.Size, WallHeight, Parcel.Size) }).Node;

    /// <summary>Sparkles that mark something as precious.</summary>
    internal static Node Glitter() => new Node("Glitter")
        .Add(new ParticleEmitter(Stardust) { Rate = 7, IsLooping = true, PlaysOnEnable = true }).Node;

    /// <summary>The template of a farm animal that gives this, which <see cref="ProduceOf"/> then knows.</summary>
    private static Template<AnimalController> OnTheFarm(
        string name, CropData produce, Func<CropData, AnimalController> raise)
    {
        var template = new Template<AnimalController>(name, () => raise(produce));
        // Throws if the template is already entered. The delegate above captures the same produce,
        // so what ProduceOf tells is what the animal is raised with.
        FarmProduce.Add(template, produce);
        return template;
    }

    private static AnimalController Visitor(Breed breed, string name) => breed.Raise(new AnimalController
    {
        SignTemplate = SignTemplates.Sign,
        CoinDrop = DropTemplates.Coin,
        IsPassingByAnimal = true,
        RVTrackingID = name,
        AnimalScream = name,
        DecisionTime = 2,
    });

    /// <summary>
    /// No Breed is involved, so nothing here sets an Animator, and the sign's height has to be
    /// given by hand.
    /// </summary>
    private static AnimalController BuildHive(CropData honey)
    {
        var node = new Node("Hive") { Layer = Layers.Animal };
        node.Add(new SphereCollider { Radius = 0.7f, IsTrigger = true });
        // A node has one layer, so the box needs a child of its own to be a ground prop while the
        // trigger stays on the animal layer. Centred at y = 1 and 2 high, it stands on the ground.
        var stand = node.AddChild(new Node("Stand") { Layer = Layers.GroundProp })
            .Add(new BoxCollider { Center = Vector3.UnitY, Size = new Vector3(HiveScale, 2, HiveScale) });

        var skep = stand.Node.AddModel("Skep", HiveModels.Skep);
        // Only the skep is scaled, not the stand, whose box already has its final size. The honey
        // hangs under the skep and scales with it: a pot at x = 0.62 ends up 0.93 from the middle.
        skep.Node.LocalScale = new Vector3(HiveScale);
        // Bees go on the root, outside the scaled skep, so they keep their modelled size.
        for (int i = 0; i < BeesInHive; i++)
            AddBee(node);

        return node.Add(new Beehive
        {
            SignTemplate = SignTemplates.Sign,
            SignHeight = 2.6f,
            IsStatic = true,
            Loot = honey,
            AnimalScream = "Bee",
            Honeys =
            [
                skep.Node.AddModel("Overflow", HiveModels.Overflow).Node,
                skep.Node.AddModel("Pot", HiveModels.Pot, new Vector3(0.62f, 0, -0.66f)).Node,
                skep.Node.AddModel("Pot", HiveModels.Pot, new Vector3(-0.72f, 0, -0.5f)).Node,
            ],
        });
    }

    private static void AddBee(Node hive)
    {
        var bee = hive.AddModel("Bee", HiveModels.Bee).Node;
        var trail = bee.Add(new Trail { Color = Palette.Cream.WithAlpha(0.6f), Width = 0.07f, Seconds = 0.6f });
        bee.Add(new BeeController { Trail = trail, speed = 0.4f, PathHeigh = 2.5f, HorizontalRadius = 4.5f });
    }
}
