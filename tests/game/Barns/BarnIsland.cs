namespace Tillhaven.Game.Tests;

/// <summary>A small world with one barn, and with sections enough to the east for that barn to fall asleep.</summary>
public static class BarnIsland
{
    public const string Text = """
        [world]
        start yard
        [economy]
        Corn   2 1
        Wheat  3 2
        Turnip 7 4
        [map]
            -1     0     1      2     3
         1  beside barn  .      .     .
         0  shop   yard  wheat  next  far
        -1  lane   corn  gap    .     .
        -2  .      .     turnip .     .
        [section]
        barn   open barn Corn 100 Wheat 200 Turnip 400
        beside open
        shop   open merchant Corn Wheat Turnip
        yard   open
        lane   open
        corn   open field Corn
        wheat  open field Wheat
        gap    10
        turnip open field Turnip
        [section]
        next   open
        [section]
        far    open
        """;

    extension(FarmFixture farm)
    {
        public Barn Barn => farm.Parcel("barn").Barn ?? throw new InvalidOperationException("There is no barn.");

        public int StockOf(string crop) => farm.Barn.PurseDico[FarmFixture.Crop(crop)];

        public void StandAtTheDoor() => farm.PutPlayerAt(farm.Barn.Node.Position - Vector3.UnitZ);
    }

    /// <summary>Starts with a barn whose record <paramref name="edit"/> has changed.</summary>
    public static FarmFixture Start(Action<BarnSave>? edit = null, string world = Text) => new(farm =>
    {
        var barn = new BarnSave("Barn_0_1", isThirdWorkerAd: false);
        edit?.Invoke(barn);
        var save = new GenericGameSave<FarmSave>();
        save.GameSave.GetWorldSave(0, autoExtend: true)?.Barns.Add(barn);
        JSONUtils.SaveJson(save, FarmFixture.SaveFile);
        farm.FirstWorld = world;
    });

    public static FarmFixture WithCornWorker(int stock = 0, int barnLevel = 0) =>
        Start(barn => (barn.WorkersUpgradesIndexes[0], barn.Crops[0], barn.BarnUpgrade) = (0, stock, barnLevel));

    /// <summary>The world with a special character of this name beside the barn.</summary>
    public static string WithCharacter(string name) => Text.Replace("beside open", $"beside open character {name}");

    /// <summary>Puts a barn with its fields into the section east of the first barn's.</summary>
    public static string WithSecondBarn(string world) => world
        .Replace("next   open", "next   open barn Corn 100 Wheat 200 Turnip 400\n"
            + "nf     open field Corn\nnw     open field Wheat\nnt     open field Turnip")
        .Replace("-1  lane   corn  gap    .", "-1  lane   corn  gap    nf")
        .Replace("-2  .      .     turnip .     .", "-2  .      .     turnip nw    .\n-3  .      .     .      nt    .");
}
