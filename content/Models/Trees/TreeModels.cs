/*
 * Describes each fruit tree by a name, a colour, a cloud of leaves and a fruit mesh, from which
 * FruitTreeModel builds the nodes. A model is made at its first read and kept, so its crown and
 * fruit meshes are shared by all who ask for it. The balls of a crown are given as x, y, z and
 * radius, measured from the top of the trunk.
 */
namespace Tillhaven.Content;

/// <summary>The four fruit trees, each with a crown of its own shape and shade.</summary>
public static class TreeModels
{
    private static readonly Color AppleRed = Color.Hex(0xEA3B36);
    private static readonly Color PeachPink = Color.Hex(0xFF8672);

    public static IReadOnlyList<FruitTreeModel> All => [Apple, Lemon, Orange, Peach];

    /// <summary>
    /// The fruit's outline falls from 0.2 at the shoulder to 0.16 in the middle, which leaves the
    /// hollow where the stalk stands.
    /// </summary>
    public static FruitTreeModel Apple => field ??= new()
    {
        Name = nameof(Apple),
        Color = AppleRed,
        Leaves = Foliage.Cloud(
            Color.Hex(0x3C9A45), Color.Hex(0x9BDB55),
            (0, 1.45f, 0, 1.3f), (-1, 0.8f, -0.1f, 0.95f), (1, 0.85f, 0, 0.95f), (0, 0.7f, -0.75f, 0.85f)),
        Fruit = Fruit(Lathe(6, AppleRed, (0.12f, -0.21f), (0.25f, 0.02f), (0.17f, 0.2f), (0, 0.16f))),
    };

    public static FruitTreeModel Lemon => field ??= new()
    {
        Name = nameof(Lemon),
        Color = Palette.Yellow,
        Leaves = Foliage.Cloud(
            Color.Hex(0x1F7F58), Color.Hex(0x5CC46E), (0, 0.95f, 0, 1.35f), (0.05f, 2.05f, 0, 0.95f)),
        Fruit = Fruit(Lathe(6, Palette.Yellow, (0, -0.3f), (0.07f, -0.22f), (0.2f, -0.08f), (0.19f, 0.1f), (0, 0.25f))),
    };

    public static FruitTreeModel Orange => field ??= new()
    {
        Name = nameof(Orange),
        Color = Palette.Orange,
        Leaves = Foliage.Cloud(
            Color.Hex(0x27773A), Color.Hex(0x62B844),
            (0, 1.15f, 0, 1.45f), (-0.75f, 1.7f, 0.1f, 0.9f), (0.85f, 1.45f, 0.1f, 0.9f)),
        Fruit = Fruit(Sphere(0.23f, Palette.Orange, 6, 4)),
    };

    public static FruitTreeModel Peach => field ??= new()
    {
        Name = nameof(Peach),
        Color = PeachPink,
        Leaves = Foliage.Cloud(
            Color.Hex(0x4F9238), Color.Hex(0xB5D95A),
            (-0.95f, 0.95f, 0, 1.1f), (0.95f, 1.1f, 0.1f, 1.1f), (0, 1.5f, 0.4f, 1), (0, 0.8f, -0.7f, 0.9f)),
        Fruit = Fruit(Lathe(6, Color.Hex(0xFFC27A), (0, -0.26f), (0.2f, -0.11f), (0.23f, 0.07f), (0.11f, 0.2f))
            .FadeUp(PeachPink)),
    };

    /// <summary>
    /// Looks through All, so a new tree must be listed there to be found. Single throws when no
    /// name matches.
    /// </summary>
    public static FruitTreeModel Named(string name) => All.Single(tree => tree.Name == name);

    /// <summary>
    /// The stalk starts at 0.16 and ends at 0.34, so flesh must reach 0.16 in the middle or the
    /// stalk floats. Scaling comes last and keeps the parts together.
    /// </summary>
    private static Mesh Fruit(Shape flesh) => Group(
        flesh,
        Spike(0.03f, 0.18f, Palette.WoodDark).At(y: 0.16f),
        Leaf(0.22f, 0.13f, Palette.LeafLight, 30, 20).TwoSided().Turn(yaw: 80).At(y: 0.23f))
        .Scale(1.15f).ToMesh(skyward: 0.5f);
}
