/*
 * Describes two animals as Anatomy values: the shapes of trunk, head, tail and leg, with the
 * points where they join. Each is built on the first read of its property and then shared. Both
 * builders start from Pillow volumes and place the eyes, the trunk markings and some worn parts
 * through them, so these follow when a pillow is moved or resized. Parts set with plain
 * coordinates, such as the purse, must be moved by hand.
 */
using static Tillhaven.Content.AnimalParts;

namespace Tillhaven.Content;

/// <summary>The animals that pass by with a purse.</summary>
public static class Visitors
{
    /// <summary>
    /// The unicorn's mane takes one blob for each colour, but its tail reads the first five by
    /// index, so with fewer than five entries the build would throw.
    /// </summary>
    private static readonly Color[] Rainbow =
        [Palette.Pink, Palette.Orange, Palette.Yellow, Color.Hex(0x6FD9A8), Color.Hex(0x6FB7F5), Palette.Gem];

    public static Anatomy Pig => field ??= BuildPig();

    public static Anatomy Unicorn => field ??= BuildUnicorn();

    private static Anatomy BuildPig()
    {
        var (skin, rosy) = (Color.Hex(0xFBB0BC), Color.Hex(0xF0819C));
        var trunk = new Pillow(1, 0.88f, 1.3f, skin) { Center = new(0, 0.68f, 0) };
        var skull = new Pillow(0.84f, 0.74f, 0.64f, skin) { Center = new(0, 0.08f, 0.2f) };
        // The scale leaves y alone, so the snout still ends at 0.17 and the nostrils, at 0.172,
        // lie just clear of it rather than in the same plane.
        var snout = Lathe(8, rosy, (0.2f, -0.05f), (0.2f, 0.13f), (0.16f, 0.17f)).Scale(1.15f, 1, 0.85f)
            + Oval(0.07f, 0.12f, Color.Hex(0x9C4660)).At(0.075f, 0.172f).MirrorX();
        // The tail is a corkscrew that starts at the rump: eight steps of 1.2 radians make about
        // one and a half turns, while z runs back to -0.288 and the tube thins from 0.045 to
        // 0.021. The hip's height equals the first argument of Leg, 0.36, so change the two
        // together.
        return new Anatomy
        {
            Trunk = Group(trunk.ToShape(), trunk.Marking(rosy, 125, 25, 18), Purse().At(0, 1.06f, -0.14f)),
            Neck = new Vector3(0, 0.82f, 0.52f),
            Head = Group(
                skull.ToShape(10, 6),
                skull.Wear(snout, 0, -2),
                skull.Marking(rosy, 50, -2, 10, 0).MirrorX(),
                Ear(0.38f, 0.32f, rosy, skin).Turn(32, 10, -30).At(0.25f, 0.36f, 0.14f).MirrorX()),
            Eyes = skull.Eyes(0.075f, 31, 27),
            Rump = new Vector3(0, 0.84f, -0.62f),
            Tail = Tube(4, rosy, [.. Enumerable.Range(0, 9).Select(i =>
                (0.09f * MathF.Sin(1.2f * i), 0.09f - 0.09f * MathF.Cos(1.2f * i), -0.036f * i, 0.045f - 0.003f * i))]),
            Hip = new Vector3(0.28f, 0.36f, 0.36f),
            Leg = Leg(0.36f, 0.14f, skin, Color.Hex(0xB8616E)),
        };
    }

    private static Anatomy BuildUnicorn()
    {
        var (coat, lilac) = (Color.Hex(0xFDF6FF), Color.Hex(0xE9C8F5));
        var trunk = new Pillow(0.84f, 0.8f, 1.5f, coat) { Center = new(0, 1.08f, 0) };
        var skull = new Pillow(0.62f, 0.62f, 0.7f, coat) { Center = new(0, 0.72f, 0.3f) };
        var muzzle = new Pillow(0.48f, 0.4f, 0.5f, lilac) { Center = new(0, 0.6f, 0.68f) };
        // Bands 0.17 high alternate by the height of each face's centre: one at 0.25 falls in band
        // 1 and turns cream, one at 0.41 in band 2 and stays gold.
        var horn = Lathe(6, Palette.Coin, (0.11f, 0), (0.085f, 0.17f), (0.06f, 0.34f), (0.035f, 0.5f), (0, 0.7f))
            .Paint(Palette.Cream, face => (int)(face.Center.Y / 0.17f) % 2 == 1);
        // In the mane the square root carries the blobs back quickly at first and the square drops
        // them faster later, from y 1.1 down to 0.225, which bends the row into a crest. The
        // tail's five strands fan out from -30 to 30 degrees of yaw.
        return new Anatomy
        {
            Trunk = Group(
                trunk.ToShape(),
                trunk.Marking(Palette.Gem, 90, 89, 42, 0),
                Purse().At(0, 1.44f, -0.14f),
                trunk.Wear(Extrude(0.05f, Palette.Coin, Star(5, 0.16f, 0.07f)).Turn(pitch: -90), 118, 8).MirrorX()),
            Neck = new Vector3(0, 1.2f, 0.5f),
            Head = Group(
                Tube(8, coat, (0, -0.1f, -0.04f, 0.33f), (0, 0.66f, 0.2f, 0.24f)),
                skull.ToShape(10, 6),
                muzzle.ToShape(8, 5),
                muzzle.Wear(Oval(0.06f, 0.09f, Palette.Purple), 26, 26).MirrorX(),
                horn.Turn(pitch: 24).At(0, 0.98f, 0.42f),
                Ear(0.32f, 0.2f, coat, Palette.Pink).Turn(roll: -20).At(0.19f, 0.96f, 0.14f).MirrorX(),
                Repeat(Rainbow.Length, i => Blob(0.2f, Rainbow[i]).Scale(0.8f, 1, 1.1f)
                    .At(0, 1.1f - 0.025f * i * i - 0.05f * i, 0.16f - 0.2f * MathF.Sqrt(i) - 0.01f * i))),
            Eyes = skull.Eyes(0.08f, 44, 20),
            Rump = new Vector3(0, 1.3f, -0.68f),
            Tail = Repeat(5, i => Tube(
                5,
                Rainbow[i],
                (0, 0, 0, 0.05f), (0, 0.1f, -0.28f, 0.12f), (0, -0.3f, -0.48f, 0.13f), (0, -0.8f, -0.5f, 0))
                .Turn(yaw: 15 * (i - 2))),
            Hip = new Vector3(0.24f, 0.8f, 0.46f),
            Leg = Leg(0.8f, 0.135f, coat, Palette.Coin),
        };
    }

    /// <summary>
    /// The coin joins the sack before the scaling, so it shrinks along with it: its height of 0.74
    /// ends up at 0.518.
    /// </summary>
    private static Shape Purse() =>
        (ItemModels.OpenSack(Palette.Coin) + Coin().Turn(-20, 30).At(0.04f, 0.74f)).Scale(0.85f, 0.7f, 0.85f);

    private static Shape Coin() => Cylinder(0.17f, 0.06f, Palette.Yellow).Turn(pitch: 90);
}
