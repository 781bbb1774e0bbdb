/*
 * Models the cow, sheep and hen as Anatomy records, built on first use and kept, so that animals
 * of a kind share their meshes. The trunks of the cow and the sheep start from pillows held in
 * static fields, because they are needed in more than one form: the barrel without its udder, and
 * the sheep shorn or in wool. Heads, tails and wings are modelled about their joints, trunks in
 * place. Anatomy.Build later puts the parts together.
 */
using static Tillhaven.Content.AnimalParts;

namespace Tillhaven.Content;

/// <summary>The animals that live on the farm.</summary>
public static class Livestock
{
    public static readonly Color Fleece = Color.Hex(0xFFF8E8);
    /// <summary>
    /// Must stay above SheepTrunk, which reads it while the static fields are being set, in textual
    /// order; below it, the trunk would get the default colour.
    /// </summary>
    public static readonly Color ShornSkin = Color.Hex(0xF6CDBB);
    public static readonly Color Hide = Color.Hex(0x54444A);

    private static readonly Color Slate = Color.Hex(0x6B5D66);

    private static readonly Pillow Barrel = new(1.16f, 1.02f, 1.75f, Palette.White) { Center = new(0, 1.03f, 0) };
    /// <summary>
    /// The bare body. Wool widens and raises a copy of it, so a change of depth here reaches both
    /// the shorn and the woolly sheep.
    /// </summary>
    private static readonly Pillow SheepTrunk = new(0.72f, 0.66f, 1.15f, ShornSkin) { Center = new(0, 0.72f, 0) };

    public static Anatomy Cow => field ??= BuildCow();

    public static Anatomy Sheep => field ??= BuildSheep();

    public static Anatomy Hen => field ??= BuildHen();

    /// <summary>The cow's trunk without its udder, in place.</summary>
    public static Shape CowBarrel => Group(
        Barrel.ToShape(),
        Barrel.Marking(Hide, 65, 32, 27),
        Barrel.Marking(Hide, 135, 8, 20),
        Barrel.Marking(Hide, -125, 45, 29),
        Barrel.Marking(Hide, -60, 5, 21));

    /// <summary>The sheep's trunk without its wool, in place.</summary>
    public static Shape ShornTrunk => SheepTrunk.ToShape(10, 6).Speckle(0.025f);

    /// <summary>
    /// Goes through the sheep's own AsTrunk, which lowers the shape by that sheep's hip height of
    /// 0.46, just as for the woolly trunk. The mesh therefore fits the same trunk node.
    /// </summary>
    public static Mesh ShornSheep => field ??= Sheep.AsTrunk(ShornTrunk);

    private static Anatomy BuildCow()
    {
        var skull = new Pillow(0.86f, 0.8f, 0.74f, Palette.White) { Center = new(0, 0.16f, 0.24f) };
        var muzzle = new Pillow(0.76f, 0.44f, 0.46f, Blush) { Center = new(0, -0.06f, 0.58f) };
        // The eyes go 0.015 forward because one of them lies within the dark patch, which Marking
        // lifts off the skull by 2.2 per cent, roughly 0.009 here. Hip is the right foreleg's
        // joint; Anatomy mirrors it in x and z for the other three.
        return new Anatomy
        {
            Trunk = CowBarrel + Udder().At(0, 0.58f, -0.12f),
            Neck = new Vector3(0, 1.3f, 0.76f),
            Head = Group(
                skull.ToShape(10, 6),
                skull.Marking(Hide, 48, 36, 28),
                muzzle.ToShape(8, 5),
                muzzle.Wear(Oval(0.1f, 0.13f, Color.Hex(0xB8616E)), 26, 24).MirrorX(),
                Tube(
                    5, Palette.Straw, (0.22f, 0.48f, 0.16f, 0.1f), (0.4f, 0.62f, 0.16f, 0.08f), (0.42f, 0.86f, 0.2f, 0))
                    .MirrorX(),
                Ear(0.44f, 0.3f, Hide, Blush).Turn(-25, 0, -88).At(0.38f, 0.32f, 0.14f).MirrorX(),
                Blob(0.15f, Palette.WoodDark).Scale(1.2f, 0.7f, 1).At(0, 0.57f, 0.28f),
                Lathe(6, Palette.Coin, (0.16f, 0), (0.11f, 0.16f), (0.04f, 0.26f)).At(0, -0.54f, 0.24f)),
            Eyes = skull.Eyes(0.085f, 31, 25, Palette.White).At(z: 0.015f),
            Rump = new Vector3(0, 1.32f, -0.8f),
            Tail = Tube(4, Palette.White, (0, 0, 0.05f, 0.06f), (0, -0.1f, -0.16f, 0.05f), (0, -0.52f, -0.2f, 0.04f))
                + Blob(0.12f, Hide).Scale(1, 1.5f, 1).At(0, -0.6f, -0.2f),
            Hip = new Vector3(0.33f, 0.66f, 0.52f),
            Leg = Leg(0.66f, 0.17f, Palette.White, Hide),
        };

        // The mirrors bind to the teat alone, not to the sum: one teat becomes two in x, then four
        // in z. Placed at y = 0.58, their tips hang 0.25 above the ground.
        static Shape Udder() => Sphere(0.3f, Palette.Pink, 8, 4).Scale(1.15f, 0.75f, 1)
            + Lathe(4, Blush, (0.035f, -0.33f), (0.06f, -0.12f)).At(0.14f, 0, 0.11f).MirrorX().MirrorZ();
    }

    /// <summary>
    /// The tufts on the head and the tail are not part of the trunk, so putting the shorn mesh in
    /// the trunk's place leaves them woolly.
    /// </summary>
    private static Anatomy BuildSheep()
    {
        var skull = new Pillow(0.6f, 0.6f, 0.66f, Slate) { Center = new(0, 0.08f, 0.26f) };
        return new Anatomy
        {
            Trunk = Wool(),
            Neck = new Vector3(0, 0.98f, 0.52f),
            Head = Group(
                skull.ToShape(10, 6),
                skull.Wear(Oval(0.17f, 0.11f, Blush), 0, -4),
                Ear(0.4f, 0.24f, Slate, Blush).Turn(-30, 0, -108).At(0.25f, 0.22f, 0.14f).MirrorX(),
                Blob(0.17f, Fleece).At(0.12f, 0.4f, 0.2f).MirrorX(),
                Blob(0.19f, Fleece).At(0, 0.4f, 0.02f)),
            Eyes = skull.Eyes(0.07f, 32, 24, Palette.White),
            Rump = new Vector3(0, 0.88f, -0.56f),
            Tail = Blob(0.17f, Fleece).Scale(1, 1.15f, 1.3f).At(0, -0.06f, -0.17f),
            Hip = new Vector3(0.21f, 0.46f, 0.32f),
            Leg = Leg(0.46f, 0.1f, Slate, Palette.Ink),
        };
    }

    private static Shape Wool()
    {
        // Keeps the bare trunk's depth but is wider, 0.9 against 0.72, and centred 0.1 higher.
        // Three rings of curls cover it, with fewer curls the higher they sit.
        var core = SheepTrunk with { Width = 0.9f, Height = 0.72f, Color = Fleece, Center = new(0, 0.82f, -0.02f) };
        return Group(core.ToShape(8, 5), Curls(9, -8, 0.29f), Curls(7, 36, 0.31f), Curls(2, 72, 0.3f)).Grounded(0.86f);

        // The half step centres each curl in its share of the circle: nine start at a yaw of 20
        // and go on by 40. The 0.94 scales the whole position toward the origin on the ground, so
        // curls sink inward and a little down. Turning each sphere differently keeps their facets
        // from lining up.
        Shape Curls(int count, float rise, float radius) => Repeat(count, i =>
            Sphere(radius, Fleece, 6, 4).Turn(40 * i, 70 * i).At(core.At(360f * (i + 0.5f) / count, rise) * 0.94f));
    }

    /// <summary>
    /// The hip at z = 0 marks a bird, which gives it two legs and pecking.
    /// </summary>
    private static Anatomy BuildHen()
    {
        var (plumage, dark) = (Color.Hex(0xE8964A), Color.Hex(0xB9622F));
        var trunk = new Pillow(0.68f, 0.62f, 0.84f, plumage) { Center = new(0, 0.54f, 0) };
        var skull = new Pillow(0.44f, 0.56f, 0.44f, Palette.Cream) { Center = new(0, 0.18f, 0.04f) };
        // The tail fans five feathers from -42 to 42 degrees, the middle one longest at 0.56 and
        // the outer ones 0.46. Yaw comes first to lay each flat across the body, then roll spreads
        // them, and a pitch past 90 lifts them up and back. Alternating 140 and 145 keeps
        // neighbours out of one plane. Wing feathers lengthen from 0.42 to 0.54 as they darken.
        return new Anatomy
        {
            Trunk = trunk.ToShape(10, 6).Speckle() + trunk.Marking(Palette.Cream, 0, 22, 34),
            Neck = new Vector3(0, 0.76f, 0.24f),
            Head = Group(
                skull.ToShape(8, 6),
                Cone(0.1f, 0.22f, Palette.Coin, 4).Turn(pitch: 96).At(0, 0.2f, 0.23f),
                Blob(0.075f, Palette.Red).Scale(0.8f, 1.4f, 0.8f).At(0, 0.05f, 0.27f),
                Repeat(3, i => Blob(0.11f, Palette.Red).Scale(0.6f, 1.3f, 1)
                    .At(0, i == 1 ? 0.56f : 0.5f, 0.17f - 0.13f * i))),
            Eyes = skull.Eyes(0.055f, 42, 22).Scale(0.94f, 1, 0.94f),
            Rump = new Vector3(0, 0.66f, -0.3f),
            Tail = Repeat(5, i => Feather(0.56f - 0.05f * Math.Abs(i - 2), 0.26f, i % 2 == 0 ? dark : Palette.Cream)
                .Turn(yaw: 90).Turn(roll: 21 * (i - 2)).Turn(pitch: 140 + 5 * (i % 2))),
            Hip = new Vector3(0.14f, 0.3f, 0),
            Leg = BirdLeg(0.3f, Palette.Coin),
            Shoulder = new Vector3(0.35f, 0.72f, 0.14f),
            Wing = Repeat(3, i => Feather(0.42f + 0.06f * i, 0.26f, dark.Shade(1.14f - 0.07f * i))
                .Turn(pitch: 18 + 22 * i).At(x: 0.012f * i)),
        };
    }
}
