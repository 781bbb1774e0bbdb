namespace Tillhaven.Game.Tests;

/// <summary>A small world of four sections, so that these tests hold however the real ones are tuned.</summary>
public static class TestIsland
{
    public const string Text = """
        [world]
        start home
        [economy]
        Corn   2 1
        Wheat  3 2
        Turnip 7 4
        [map]
            -1    0     1     2    3    4
         3  .     step2 .     .    .    .
         2  .     step1 .     .    .    .
         1  shop  lane  gated .    .    .
         0  plot  home  .     .    .    .
        -1  left  gap   right next far  last
        -2  early .     .     .    .    .
        [section]
        early 10   field Corn
        left  open field Corn
        gap   10   field Corn
        right open field Corn
        home  open
        plot  1k
        lane  open
        gated 10   land 1
        shop  open merchant Corn Wheat Turnip
        [section]
        next  open
        [section]
        far   open
        [section]
        last  open
        [final]
        step1 10
        step2 5k
        """;

    public static FarmFixture Start() => new(farm => farm.FirstWorld = Text);

    /// <summary>The same island with its prices and gains multiplied.</summary>
    public static FarmFixture Start(int inflation) =>
        new(farm => farm.FirstWorld = Text.Replace("[world]", $"[world]\ninflation {inflation}"));

    public static Parcel Parcel(this FarmFixture farm, string label) =>
        farm.World.Parcels.Single(parcel => parcel.Node.Name == $"Parcel_{label}");

    public static Field Field(this FarmFixture farm, string label) =>
        farm.Parcel(label).Field ?? throw new ArgumentException($"{label} has no field.");

    /// <summary>Sets the farmer down on a parcel, so far from its middle.</summary>
    public static void StandOn(this FarmFixture farm, string label, float x = 0, float z = 0) =>
        farm.PutPlayerAt(farm.Parcel(label).Node.Position + new Vector3(x, 0, z));

    /// <summary>
    /// Sets the farmer down on a parcel and checks whether the renderer shows faint there, as a see-through thing does
    /// while it hides him; then steps him out in front of it and checks that it is again as it was.
    /// </summary>
    public static void AssertFaintOnlyWhileBehind(
        this FarmFixture farm, MeshRenderer renderer, string label, float x, float z, bool isFaint, float frontZ)
    {
        var solid = (renderer.Material, renderer.Tint);
        farm.StandOn(label, x, z);
        farm.Run(1);
        var shown = (renderer.Material.IsTransparent, renderer.Tint.A);
        Assert.Equal((isFaint, isFaint ? SeeThrough.FaintAlpha : 1), shown);

        farm.StandOn(label, z: frontZ);
        farm.Run(1);
        Assert.Equal(solid, (renderer.Material, renderer.Tint));
    }

    /// <summary>Opens a parcel for nothing, and waits for the show to end.</summary>
    public static void Open(this FarmFixture farm, string label)
    {
        farm.Parcel(label).Unlock(fromInit: false);
        farm.Run(1);
    }
}
