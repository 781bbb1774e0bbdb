/*
 * Builds a bicycle from simple shapes and hangs it under a figure as a hidden node, with the crank
 * and both wheels as child nodes so that each can turn about its own centre. The frame holds the
 * paint and is built once per BikeModel, while the wheel and pedal meshes are built on first use
 * and shared by all bikes. RidingClips.Pedal turns the crank by its name and works out the feet
 * from the crank's measurements.
 */
namespace Tillhaven.Content;

/// <summary>A stout little bicycle with a basket, facing +z.</summary>
public sealed class BikeModel(Color paint)
{
    public const string Crank = "Crank";
    public const float CrankHeight = 0.36f;
    /// <summary>
    /// The Pedal clip swings the feet by this much around CrankHeight + 0.02, so they go between
    /// 0.25 and 0.51.
    /// </summary>
    public const float CrankLength = 0.13f;

    private const float WheelRadius = 0.37f;

    private static readonly Vector3 RearHub = new(0, WheelRadius, -0.58f);
    private static readonly Vector3 FrontHub = new(0, WheelRadius, 0.66f);
    /// <summary>
    /// Pedal centres the feet at z -0.08 with a number of its own, so moving the axle along z means
    /// changing that too.
    /// </summary>
    private static readonly Vector3 CrankAxle = new(0, CrankHeight, -0.04f);
    private static readonly Vector3 Saddle = new(0, 0.86f, -0.26f);
    private static readonly Vector3 Headset = new(0, 0.88f, 0.5f);
    private static readonly Vector3 Stem = new(0, 1.2f, 0.46f);

    private readonly Mesh _frame = Group(
        Rod(CrankAxle, Saddle, 0.05f, paint),
        Rod(CrankAxle, Headset, 0.06f, paint),
        Group(
            Rod(RearHub.WithX(0.08f), Saddle, 0.035f, paint, 3),
            Rod(RearHub.WithX(0.08f), CrankAxle, 0.035f, paint, 3),
            Rod(FrontHub.WithX(0.09f), Headset, 0.04f, paint, 3),
            Rod(Stem, new Vector3(0.42f, 1.27f, 0.4f), 0.04f, Palette.Steel)).MirrorX(),
        Rod(Headset, Stem, 0.045f, Palette.Steel),
        Box(0.3f, 0.09f, 0.36f, Palette.WoodDark).At(Saddle),
        Box(0.36f, 0.26f, 0.26f, Palette.Straw).Taper(1.25f).Paint(Palette.Wood, facet => facet.Normal.Y > 0.9f)
            .At(0, 0.98f, 0.72f),
        Blob(0.11f, Palette.Red).At(-0.08f, 1.14f, 0.72f),
        Blob(0.1f, Palette.Leaf).At(0.1f, 1.13f, 0.73f)).ToMesh();

    // One bar of spokes: more would seem to turn backward at full speed.
    private static Mesh Wheel => field ??= Group(
        Torus(WheelRadius - 0.06f, 0.085f, Palette.Ink, 10, 4).Paint(Palette.Cream, IsRim),
        Box(0.56f, 0.04f, 0.07f, Palette.Steel)).Turn(roll: 90).ToMesh();

    /// <summary>
    /// The second arm is the first after a half turn about z, which puts it on the other side and
    /// pointing the opposite way.
    /// </summary>
    private static Mesh Pedals => field ??= Repeat(2, i =>
        Group(
            Box(0.04f, CrankLength, 0.05f, Palette.Iron).At(0.09f, CrankLength / 2),
            Box(0.2f, 0.04f, 0.05f, Palette.Iron).At(0.18f, CrankLength)).Turn(roll: 180 * i)).ToMesh();

    /// <summary>Adds the bike, hidden.</summary>
    public (Node Bike, Node[] Wheels) AddTo(Node figure)
    {
        var bike = figure.AddModel("Bike", _frame).Node;
        bike.SetActive(false);
        // Left out of the result because the clip finds it by name; the wheels are returned, rear
        // first.
        bike.AddModel(Crank, Pedals, CrankAxle);
        return (bike, [bike.AddModel("RearWheel", Wheel, RearHub).Node, bike.AddModel("Wheel", Wheel, FrontHub).Node]);
    }

    /// <summary>
    /// Picks the facets that face the hub. It is tested while the ring still lies flat in x and z,
    /// before the wheel is turned upright: an inner facet gives about -1, an outer one about 1.
    /// </summary>
    private static bool IsRim(Facet facet) => Vector3.Dot(facet.Normal, facet.Center.WithY(0).Normalized()) < -0.5f;
}
