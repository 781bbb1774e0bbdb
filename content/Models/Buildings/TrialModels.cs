/*
 * Composes furniture meshes from primitive shapes. Each public mesh is built on its first read and
 * cached, so later reads return the same instance. The private helpers return unfinished shapes,
 * which the meshes place, scale and combine before ToMesh ends the chain.
 */
namespace Tillhaven.Content;

/// <summary>The furniture of the places where pets and the bike are tried.</summary>
public static class TrialModels
{
    /// <summary>
    /// Height of the sunken seat where Cushion ends its profile; the rim around it reaches 0.25.
    /// </summary>
    public const float CushionHeight = 0.2f;
    public const float PodiumHeight = 0.12f;

    /// <summary>
    /// The four roof boards step down 0.225 for every 0.26 outward, about 41 degrees like the
    /// gable, but are rolled only 33, so they overlap like shingles. The dark arch lies 0.01 in
    /// front of the wooden one, which is scaled up to leave a frame around it.
    /// </summary>
    public static Mesh Kennel => field ??= Group(
        Extrude(1.3f, Palette.Cream, (-0.8f, 0), (0.8f, 0), (0.8f, 1.05f), (0, 1.75f), (-0.8f, 1.05f)).Grounded(),
        Repeat(4, i => Box(0.4f, 0.1f, 1.6f, Palette.Teal.Shade(1.12f - 0.06f * i)).Turn(roll: -33)
            .At(0.14f + 0.26f * i, 1.76f - 0.225f * i)).MirrorX(),
        Box(0.18f, 0.14f, 1.66f, Palette.White).At(y: 1.88f),
        Arch(Palette.Wood).Scale(1.25f, 1.12f, 1).At(z: -0.66f),
        Arch(Palette.Ink).At(z: -0.67f),
        Bone().Scale(0.8f).At(0, 1.22f, -0.7f)).ToMesh();

    /// <summary>A rug with a cushion for each pet, and their dinner.</summary>
    public static Mesh PetCorner => field ??= Group(
        Disc(1, Palette.Cream, 14).Scale(2.05f, 1, 1.35f).At(y: 0.02f),
        Disc(1, Palette.Straw, 14).Scale(1.85f, 1, 1.15f).At(y: 0.03f),
        Cushion(Palette.Purple).At(x: -0.85f),
        Cushion(Palette.Blue).At(x: 0.85f),
        Bowl().At(0, 0, -0.8f),
        Bone().Turn(90, 30).At(1.35f, 0.1f, -0.9f),
        Sphere(0.16f, Palette.Pink, 6, 4).Speckle(0.1f).At(-1.3f, 0.18f, -0.85f)).ToMesh();

    /// <summary>
    /// The disc and the star lie 0.005 and 0.012 above the top, since surfaces at one height would
    /// flicker through each other.
    /// </summary>
    public static Mesh Podium => field ??= Group(
        Lathe(14, Palette.Wood, (1.5f, 0), (1.45f, PodiumHeight)).NoUnderside(),
        Disc(1.3f, Palette.Cream, 14).At(y: PodiumHeight + 0.005f),
        Cutout(Palette.Coin, Star(8, 1.15f, 0.75f)).Turn(pitch: 90).At(y: PodiumHeight + 0.012f)).ToMesh();

    /// <summary>A striped awning over a rack, with spare wheels.</summary>
    public static Mesh BikeShelter => field ??= Group(
        Block(0.16f, 2.3f, 0.16f, Palette.WoodDark).At(1.4f, 0, 0.2f).MirrorX(),
        Box(2.8f, 0.26f, 0.08f, Palette.WoodLight).Row(4, y: 0.36f).At(0, 1, 0.2f).Speckle(),
        Repeat(7, i => Group(Box(0.46f, 0.07f, 1.1f, Stripe(i)).Turn(pitch: -22), Box(0.46f, 0.22f, 0.05f, Stripe(i))
            .At(0, -0.3f, -0.51f)).At(0.46f * (i - 3), 2.3f)),
        (Torus(0.33f, 0.08f, Palette.Ink) + Box(0.62f, 0.03f, 0.04f, Palette.Steel).Ring(3)).Turn(pitch: 90)
            .At(0.7f, 1.1f, 0.06f).MirrorX()).Scale(0.75f).ToMesh();

    /// <summary>
    /// Even indices are blue, so the awning's seven stripes, 0 to 6, have blue at both ends.
    /// </summary>
    private static Color Stripe(int index) => index % 2 == 0 ? Palette.Blue : Palette.White;

    private static Shape Arch(Color color) =>
        Cutout(color, (-0.38f, 0), (0.38f, 0), (0.38f, 0.6f), (0.22f, 0.86f), (-0.22f, 0.86f), (-0.38f, 0.6f));

    private static Shape Bone() =>
        Box(0.44f, 0.11f, 0.09f, Palette.White) + Blob(0.085f, Palette.White).Row(2, y: 0.12f).At(x: 0.24f).MirrorX();

    /// <summary>
    /// The lighter paint reaches only faces that point almost straight up. The ring sloping from
    /// the rim down to the seat has a normal Y of about 0.92, so it keeps the cushion's own colour.
    /// </summary>
    private static Shape Cushion(Color color) =>
        Lathe(10, color, (0.6f, 0), (0.72f, 0.12f), (0.62f, 0.25f), (0.5f, CushionHeight)).NoUnderside()
            .Paint(Color.Lerp(color, Palette.White, 0.45f), face => face.Normal.Y > 0.99f);

    private static Shape Bowl() =>
        Lathe(8, Palette.Red, (0.26f, 0), (0.2f, 0.17f)) + Dome(0.16f, Palette.WoodDark, 6, 1).Scale(1, 0.5f, 1)
            .At(y: 0.17f);
}
