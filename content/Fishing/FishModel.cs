/*
 * Holds the shape, colour and size of each kind of fish and serves them in several forms. Whole is
 * a single shape, Drop a small mesh of it, and Build a node tree with separate body and tail that
 * an Animator swings. Body and tail shapes are made on first use and then reused. The private
 * methods at the end assemble them from a lathed trunk, flat fins and mirrored eyes.
 */
namespace Tillhaven.Content;

/// <summary>The look of one kind of fish. It is centred on the origin and swims toward +z.</summary>
public sealed class FishModel
{
    /// <summary>
    /// Build names its nodes with these and the Swim clip looks them up, so the two must match.
    /// </summary>
    private const string BodyNode = "Body";
    private const string TailNode = "Tail";

    private static readonly AnimationSet Swimming = new(new AnimationState("Swim", AnimationClip.Loop(0.7f)
        .Turn(BodyNode, yaw: Curve.Wave(7))
        .Turn(TailNode, yaw: Curve.Wave(32, lag: 0.25f))));

    /// <summary>
    /// Lazy for a reason: SardineBody and its like read the Color of the very static property that
    /// is being initialized. Were the shape built in the constructor, that property would still be
    /// null.
    /// </summary>
    private readonly Lazy<Shape> _body;
    private readonly Lazy<Shape> _tail;
    /// <summary>
    /// Half the trunk's length along z. Mouth, TailRoot and the scale of Drop follow from it, so it
    /// must equal the size given to Trunk or Sphere in the body method. Drop brings it to 0.32: a
    /// salmon of 0.6 is scaled by about 0.53.
    /// </summary>
    private readonly float _halfLength;

    private FishModel(Color color, float halfLength, Func<Shape> body, Func<Shape> tail) =>
        (Color, _halfLength, _body, _tail) = (color, halfLength, new(body), new(tail));

    public static FishModel Sardine { get; } = new(Color.Hex(0x2F7FE0), 0.42f, SardineBody, () => Fork(0.3f, 0x1F5FC0));

    public static FishModel Salmon { get; } = new(Color.Hex(0xF76F5C), 0.6f, SalmonBody, () => Fork(0.42f, 0xDE4A48));

    public static FishModel Pufferfish { get; } =
        new(Color.Hex(0xFFC02E), 0.42f, PufferBody, () => Fork(0.32f, 0xEE7418));

    public Color Color { get; }

    public Vector3 Mouth => Vector3.UnitZ * _halfLength;

    /// <summary>
    /// Joined anew at each read, unlike the meshes, which are kept.
    /// </summary>
    public Shape Whole => _body.Value + _tail.Value.At(TailRoot);

    /// <summary>At the size of any other produce.</summary>
    public Mesh Drop => field ??= Whole.Scale(0.32f / _halfLength).ToMesh();

    private Mesh Body => field ??= _body.Value.ToMesh(skyward: 0.6f);

    private Mesh Tail => field ??= _tail.Value.ToMesh(skyward: 0.6f);

    /// <summary>
    /// A tenth short of the rear end, so the tail fin is rooted inside the body: z -0.378 for a
    /// sardine.
    /// </summary>
    private Vector3 TailRoot => Mouth * -0.9f;

    /// <summary>A fish that beats its tail.</summary>
    public Animator Build()
    {
        var root = new Node("Swimmer");
        // The tail is a child of the body, so it follows the body's yaw and adds its own wider,
        // later one. Its node lies at the root of the fin, which makes that the pivot.
        root.AddSurface(BodyNode, Body, Material.Default).Node.AddSurface(TailNode, Tail, Material.Default)
            .Node.LocalPosition = TailRoot;
        return root.Add(new Animator(Swimming));
    }

    private static Shape SardineBody()
    {
        var fins = Color.Hex(0x1F5FC0);
        return Group(
            Trunk(0.42f, 0.19f, 0.62f, Sardine.Color, Color.Hex(0xA9DEFF), Palette.White),
            Fin(fins, (0.12f, 0.15f), (-0.06f, 0.33f), (-0.12f, 0.22f), (-0.2f, 0.11f)),
            Flippers(0.16f, fins).At(y: -0.05f, z: 0.1f),
            Eyes(0.062f, new Vector3(0.075f, 0.04f, 0.27f)));
    }

    private static Shape SalmonBody()
    {
        var fins = Color.Hex(0xDE4A48);
        // Four spots run backward from z 0.2 in steps of 0.11, alternating between heights 0.15
        // and 0.1. MirrorX below repeats them on the other flank.
        var spots =
            Repeat(4, i => Blob(0.03f, Color.Hex(0xA8343A)).At(0.135f, 0.15f - i % 2 * 0.05f, 0.2f - i * 0.11f));
        return Group(
            Trunk(0.6f, 0.29f, 0.58f, Salmon.Color, Color.Hex(0xFFA088), Color.Hex(0xFFE8D8)),
            Fin(fins, (0.2f, 0.24f), (0.02f, 0.48f), (-0.2f, 0.38f), (-0.22f, 0.2f)),
            Fin(fins, (-0.12f, -0.2f), (-0.34f, -0.36f), (-0.34f, -0.12f)),
            Flippers(0.25f, fins).At(y: -0.09f, z: 0.17f),
            spots.MirrorX(),
            Eyes(0.08f, new Vector3(0.105f, 0.06f, 0.4f)));
    }

    private static Shape PufferBody()
    {
        const float radius = 0.42f;
        var fins = Color.Hex(0xEE7418);
        // Sunk 0.04 into the sphere, so that no gap shows under its base.
        var spine = Spike(0.055f, 0.17f, fins).At(y: radius - 0.04f);
        return Group(
            Sphere(radius, Pufferfish.Color, 10, 7).Paint(Palette.Cream, face => face.Center.Y < -0.06f),
            Repeat(3, row => Repeat(8, i => spine.Turn(pitch: 15 - row * 32).Turn(roll: i * 45 + row * 22))),
            Torus(0.065f, 0.04f, Palette.Red, 7, 4).Turn(90).At(0, -0.06f, radius),
            Flippers(0.3f, fins).Scale(2.2f, 1, 1).At(y: -0.04f, z: 0.1f),
            Eyes(0.125f, new Vector3(0.2f, 0.12f, 0.28f)));
    }

    /// <summary>
    /// The profile has a length of -1 to 1 and a largest radius of 1; the last Scale gives it its
    /// size, so half, height and the width are half-extents. slimness is the width as a share of
    /// the height: a sardine gets 0.19 * 0.62, about 0.12. Back and belly are painted by normal
    /// before that scaling, so the limits of 0.3 do not depend on a fish's proportions.
    /// </summary>
    private static Shape Trunk(float half, float height, float slimness, Color back, Color flank, Color belly) =>
        Lathe(
                10, flank, (0.16f, -1), (0.55f, -0.58f), (0.94f, -0.12f), (1, 0.25f), (0.8f, 0.62f), (0.45f, 0.88f),
                (0.12f, 1))
            .Turn(90)
            .Paint(back, face => face.Normal.Y > 0.3f)
            .Paint(belly, face => face.Normal.Y < -0.3f)
            .Scale(height * slimness, height, half);

    /// <summary>
    /// Drawn at unit size with its root near the origin and its tips at z -1, then scaled, so it
    /// can swing about the root.
    /// </summary>
    private static Shape Fork(float size, uint color) => Fin(
        Color.Hex(color), (0.1f, 0.1f), (-0.55f, 0.65f), (-1, 0.8f), (-0.62f, 0), (-1, -0.8f), (-0.55f, -0.65f),
        (0.1f, -0.1f)).Scale(size);

    /// <summary>An upright fin, from its outline along z and y.</summary>
    private static Shape Fin(Color color, params (float Z, float Y)[] outline) =>
        Extrude(0.03f, color, outline).Turn(yaw: -90);

    /// <summary>
    /// The x scale of 1 keeps the fin's thickness whatever the size. The fin is angled outward and
    /// moved aside before MirrorX makes the pair.
    /// </summary>
    private static Shape Flippers(float size, Color color) =>
        Fin(color, (0, 0), (-1, 0.1f), (-0.8f, -0.5f)).Scale(1, size, size).Turn(yaw: -28).At(size * 0.6f).MirrorX();

    /// <summary>
    /// The pupil's centre lies about 0.57 radii from the eye's, and its own radius is 0.62, so it
    /// breaks through the white on the outer front side. place is for the eye at positive x.
    /// </summary>
    private static Shape Eyes(float radius, Vector3 place) => Group(
        Sphere(radius, Palette.White, 7, 4),
        Sphere(radius * 0.62f, Palette.Ink, 6, 4).At(radius * 0.48f, 0, radius * 0.3f)).At(place).MirrorX();
}
