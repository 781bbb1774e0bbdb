/*
 * Models the pets as Anatomy records: shapes for each part, and the joints where Anatomy.Build
 * hangs them. Each builder first makes pillows for the main masses, then places markings and eyes
 * on them by bearing, so these follow when a pillow is resized. Trunks are modelled where they
 * stand, but heads, tails and wings about their own joints, so their coordinates are offsets from
 * Neck, Rump and Shoulder. Each pet is built on first use and then kept.
 */
using static Tillhaven.Content.AnimalParts;

namespace Tillhaven.Content;

/// <summary>The pets.</summary>
public static class Companions
{
    /// <summary>
    /// Keeping the one Anatomy matters, since it holds the meshes made from it; a fresh one on each
    /// read would model them again.
    /// </summary>
    public static Anatomy Cat => field ??= BuildCat();

    public static Anatomy Dog => field ??= BuildDog();

    public static Anatomy Parrot => field ??= BuildParrot();

    private static Anatomy BuildCat()
    {
        // Stripes fall on faces above the trunk's middle, in bands 0.125 deep. Along the body, z *
        // 8 + 10.5 runs from about 7.2 to 13.8, so the cast gives 7 to 13, and 8, 10 and 12 make
        // three stripes. The 10.5 keeps the value positive, where the cast rounds down evenly. The
        // white bib is added after painting, so it stays plain.
        var (ginger, stripe) = (Color.Hex(0xF9A545), Color.Hex(0xD9722A));
        var trunk = new Pillow(0.46f, 0.44f, 0.82f, ginger) { Center = new(0, 0.47f, 0) };
        var skull = new Pillow(0.68f, 0.54f, 0.52f, ginger) { Center = new(0, 0.16f, 0.1f) };
        // One whisker, lying along +x and starting clear of the nose. The head repeats it at rolls
        // of -8 and 6 degrees and mirrors the pair.
        var whisker = Rod(new Vector3(0.18f, 0, 0), new Vector3(0.46f, 0, -0.02f), 0.012f, Palette.White, 3);
        return new Anatomy
        {
            Trunk = trunk.ToShape(8, 9)
                .Paint(stripe, face => face.Center.Y > 0.47f && (int)(face.Center.Z * 8 + 10.5f) % 2 == 0)
                + trunk.Marking(Palette.White, 0, -8, 36, 0),
            Neck = new Vector3(0, 0.66f, 0.34f),
            Head = Group(
                skull.ToShape(10, 6),
                skull.Marking(stripe, 0, 64, 15),
                Sphere(0.095f, Palette.White, 6, 3).At(0.07f, 0.06f, 0.32f).MirrorX(),
                Blob(0.045f, Palette.Pink).At(0, 0.13f, 0.39f),
                Repeat(2, i => whisker.Turn(roll: 14 * i - 8)).At(0, 0.07f, 0.33f).MirrorX(),
                Ear(0.36f, 0.27f, ginger, Blush).Turn(roll: -20).At(0.18f, 0.3f, 0.1f).MirrorX(),
                Collar(0.2f, Palette.Teal).At(0, -0.08f, 0)),
            Eyes = skull.Eyes(0.062f, 29, 17, Color.Hex(0xBDF07A)),
            Rump = new Vector3(0, 0.56f, -0.36f),
            Tail = Tube(5, ginger, (0, 0, 0.04f, 0.06f), (0, 0.1f, -0.18f, 0.07f), (0, 0.42f, -0.22f, 0.075f))
                + Tube(
                    5, Palette.White, (0, 0.41f, -0.22f, 0.075f), (0, 0.56f, -0.26f, 0.07f), (0, 0.66f, -0.36f, 0.03f)),
            Hip = new Vector3(0.13f, 0.33f, 0.24f),
            Leg = Leg(0.33f, 0.085f, ginger, Palette.White),
        };
    }

    /// <summary>
    /// Leg takes the same 0.37 as Hip.Y, as its proportions come from the hip height: the top
    /// reaches 1.4 times as high, about 0.52, well inside the trunk. Change both together.
    /// </summary>
    private static Anatomy BuildDog()
    {
        var (tan, dark) = (Color.Hex(0xD99A5B), Color.Hex(0x7C4C30));
        var trunk = new Pillow(0.56f, 0.52f, 0.94f, Palette.White) { Center = new(0, 0.54f, 0) };
        var skull = new Pillow(0.64f, 0.6f, 0.56f, tan) { Center = new(0, 0.2f, 0.1f) };
        // Reaches back to z = 0.22, while the skull's front is at 0.38, so the two overlap without
        // a gap.
        var muzzle = new Pillow(0.36f, 0.26f, 0.36f, Palette.White) { Center = new(0, 0.08f, 0.4f) };
        // Centred 0.2 below the origin, so the ear hangs from near its top and the roll swings it
        // out from there, not about its middle.
        var ear = new Pillow(0.13f, 0.48f, 0.3f, dark) { Center = new(0, -0.2f, 0) };
        return new Anatomy
        {
            Trunk = trunk.ToShape(10, 6) + trunk.Marking(tan, 170, 72, 48),
            Neck = new Vector3(0, 0.76f, 0.4f),
            Head = Group(
                skull.ToShape(10, 6),
                skull.Marking(Palette.White, 0, 36, 12, 0),
                muzzle.ToShape(8, 4),
                Blob(0.075f, Palette.Ink).Scale(1.2f, 0.85f, 0.9f).At(0, 0.17f, 0.57f),
                Blob(0.085f, Palette.Pink).Scale(0.9f, 0.4f, 1.4f).Turn(pitch: 45).At(0, -0.06f, 0.54f),
                ear.ToShape(6, 4).Turn(roll: 22).At(0.28f, 0.46f, 0.08f).MirrorX(),
                Collar(0.24f, Palette.Red).At(0, -0.08f, -0.02f)),
            Eyes = skull.Eyes(0.066f, 30, 22),
            Rump = new Vector3(0, 0.66f, -0.42f),
            Tail = Tube(5, tan, (0, 0, 0.04f, 0.07f), (0, 0.16f, -0.14f, 0.08f), (0, 0.3f, -0.16f, 0.07f))
                + Cone(0.07f, 0.18f, Palette.White, 5).At(0, 0.29f, -0.16f),
            Hip = new Vector3(0.16f, 0.37f, 0.28f),
            Leg = Leg(0.37f, 0.1f, tan, Palette.White),
        };
    }

    /// <summary>
    /// A hip at z = 0 is what makes this a bird to Anatomy and the clips: two legs, pecking instead
    /// of grazing, and no gallop. Wing is the right one only; Anatomy mirrors it for the left.
    /// </summary>
    private static Anatomy BuildParrot()
    {
        var scarlet = Color.Hex(0xF0453C);
        // Indexed by the wing's three feathers, from the shortest, 0.38, to the longest, 0.64, so
        // it needs a colour for each.
        Color[] flight = [Palette.Yellow, Palette.Leaf, Palette.Blue];
        var trunk = new Pillow(0.46f, 0.6f, 0.48f, scarlet) { Center = new(0, 0.48f, 0) };
        var skull = new Pillow(0.46f, 0.44f, 0.46f, scarlet) { Center = new(0, 0.16f, 0.02f) };
        return new Anatomy
        {
            Trunk = trunk.ToShape(8, 6) + trunk.Marking(Palette.Yellow, 0, -4, 34, 0),
            Neck = new Vector3(0, 0.72f, 0.06f),
            Head = Group(
                skull.ToShape(8, 6),
                Tube(5, Palette.Cream, (0, 0.16f, 0.18f, 0.12f), (0, 0.14f, 0.36f, 0.09f), (0, -0.04f, 0.42f, 0)),
                Blob(0.07f, Palette.Ink).At(0, 0.03f, 0.25f),
                Repeat(3, i => Feather(0.3f, 0.14f, Palette.Yellow).Turn(pitch: 175 - 32 * i)).At(0, 0.32f, 0.02f)),
            Eyes = skull.Eyes(0.056f, 46, 18, Palette.White).Scale(0.95f, 1, 0.95f),
            Rump = new Vector3(0, 0.34f, -0.16f),
            Tail = Repeat(3, i => Feather(i == 1 ? 0.8f : 0.6f, 0.18f, i == 1 ? scarlet : Palette.Blue)
                .Turn(yaw: 90).Turn(roll: 14 * (i - 1)).Turn(pitch: 74)),
            Hip = new Vector3(0.1f, 0.22f, 0),
            Leg = BirdLeg(0.22f, Palette.Iron),
            Shoulder = new Vector3(0.24f, 0.7f, 0.02f),
            Wing = Repeat(3, i => Feather(0.38f + 0.13f * i, 0.32f, flight[i])
                .Turn(pitch: 6 + 13 * i).At(x: 0.03f - 0.015f * i)),
        };
    }

    /// <summary>
    /// The ball is joined on before the turn, so it tilts with the ring and stays at its front,
    /// which the pitch lowers. Being part of the head, the collar follows it when it turns.
    /// </summary>
    private static Shape Collar(float radius, Color color) =>
        (Torus(radius, 0.05f, color, 8, 3) + Blob(0.06f, Palette.Coin).At(0, -0.05f, radius + 0.03f)).Turn(pitch: 22);
}
