/*
 * Builds the shapes of sea bed plants, animals and objects from simple solids, which
 * UnderwaterModels then places and turns into meshes. Repeated parts take their lean, size and
 * shade from their index, and noise drawn from the index and a seed sets one plant apart from the
 * next. The order of steps matters: a part is turned about the origin first and moved into place
 * after, so it pivots on its own foot.
 */
namespace Tillhaven.Content;

/// <summary>What grows and lies on the sea bed. Each stands on the origin and faces -z.</summary>
public static class SeaLife
{
    /// <summary>A wavy stalk one unit tall, with leaves to either side.</summary>
    public static Shape Kelp(Color color, int seed = 0)
    {
        // The ninth stalk point is at 0.8 and the top leaf is 0.2 long, which makes up the one
        // unit of height that KelpBeds scales from.
        const int leaves = 9;
        var leaf = Cutout(color, (0, 0), (0.045f, 0.05f), (0.035f, 0.13f), (0, 0.2f), (-0.03f, 0.09f));
        // Leaves lean to alternate sides: i = 0 gives a roll of -38 degrees and i = 1 gives 38,
        // while the last, i = 8, stands upright as the tip.
        return Group(
            Strip(color.Shade(0.75f), Edge(0.007f), Edge(-0.007f)).TwoSided(),
            Repeat(leaves, i => leaf.Shade(0.78f + 0.04f * i)
                .Turn(yaw: Noise.Of(i, seed) * 35, roll: i == leaves - 1 ? 0 : i % 2 * 76 - 38).At(Stalk(i))));

        Vector3 Stalk(int i) => new(MathF.Sin(i * 0.9f + seed) * 0.025f, i * 0.1f, 0);

        Vector3[] Edge(float x) => [.. Enumerable.Range(0, leaves).Select(i => Stalk(i) + Vector3.UnitX * x)];
    }

    /// <summary>
    /// The blades fan outwards: the first is at x = -0.21 with a roll of 27 degrees, the middle one
    /// upright at 0, the last at 0.21 with -27. Alternate blades are mirrored, so their bends
    /// differ.
    /// </summary>
    public static Shape Grass(Color color, int seed = 0) => Repeat(7, i =>
        Cutout(color, (-0.05f, 0), (0.05f, 0), (0.11f, 0.5f), (0.04f, 1), (0, 0.5f)).Grounded(0.7f)
            .Scale(i % 2 * 2 - 1, 0.75f + Noise.Of(i, seed) * 0.3f, 1)
            .Turn(roll: (3 - i) * 9).At((i - 3) * 0.07f, 0, Noise.Of(i, seed + 1) * 0.15f));

    public static Shape BranchCoral(Color color, int seed = 0) => Branch(color, 3, seed).FadeUp(color.Shade(1.3f));

    public static Shape BrainCoral(Color color, int seed = 0) =>
        Blob(0.5f, color, fine: true).Jitter(0.04f, seed).Scale(1, 0.75f, 1).At(y: 0.15f).Speckle(0.09f).Grounded(0.7f);

    /// <summary>A clump of open pipes.</summary>
    public static Shape Sponge(Color color) => Repeat(4, i =>
        Lathe(6, color, (0.08f, 0), (0.15f, 0.6f), (0.18f, 0.9f), (0.17f, 1), (0.11f, 1), (0.08f, 0.85f))
            .Grounded(0.65f)
            .Paint(color.Shade(0.45f), face => face.Center.Y > 0.8f && face.Center.WithY(0).Length() < 0.1f)
            .Scale(1, 1.1f - i * 0.17f, 1).Turn(pitch: 8 + i * 5).At(z: 0.12f).Turn(yaw: i * 100 - 20));

    public static Shape Starfish(Color color) =>
        Extrude(0.08f, color, Star(5, 0.34f, 0.15f)).Turn(pitch: 50, roll: 15).At(y: 0.2f);

    /// <summary>An open shell with its pearl.</summary>
    public static Shape Clam()
    {
        // A rib reaches from about z = 0.03 to -0.63 before its yaw, so the ribs spread from a
        // hinge near the origin, about which the second half is then pitched open.
        var half = Repeat(5, i => Sphere(0.5f, Palette.Pink.Shade(i % 2 == 0 ? 1.15f : 1), 5, 4)
            .Scale(0.26f, 0.16f, 0.66f).At(z: -0.3f).Turn(yaw: (i - 2) * 24));
        return Group(half, half.Turn(pitch: 75), Sphere(0.15f, Palette.White).At(0, 0.2f, -0.3f)).At(y: 0.1f);
    }

    public static Shape Anchor() => Group(
        Cylinder(0.09f, 1.9f, Palette.Iron, 6),
        Torus(0.2f, 0.06f, Palette.Iron, 8).Turn(90).At(y: 2.05f),
        Box(1, 0.15f, 0.15f, Palette.WoodDark, bevel: 0.03f).At(y: 1.55f),
        Group(
            Tube(5, Palette.Iron, (0, 0.05f, 0, 0.11f), (0.45f, 0.17f, 0, 0.1f), (0.75f, 0.55f, 0, 0.08f)),
            Cone(0.2f, 0.4f, Palette.Iron, 4).Turn(roll: -20).At(0.74f, 0.5f)).MirrorX()).Shade(1.25f);

    public static Shape Crab()
    {
        var shell = Color.Hex(0xF2543D);
        var leg = Tube(3, shell, (0.25f, 0.22f, 0, 0.04f), (0.48f, 0.24f, 0, 0.04f), (0.58f, 0, 0, 0.02f));
        // The body stays outside the mirrored group, which holds one side only: three legs, one
        // claw and one eye become a pair of each.
        return Sphere(0.3f, shell, 8, 4).Scale(1.15f, 0.65f, 0.85f).At(y: 0.26f) + Group(
            Repeat(3, i => leg.Shade(0.85f).Turn(yaw: 20 - i * 25)),
            Rod(new Vector3(0.25f, 0.3f, -0.1f), new Vector3(0.44f, 0.5f, -0.2f), 0.04f, shell),
            Extrude(
                0.1f, shell, (0, -0.06f), (0.14f, 0.06f), (0.09f, 0.25f), (0, 0.1f), (-0.09f, 0.23f), (-0.12f, 0.05f))
                .At(0.45f, 0.5f, -0.2f),
            Sphere(0.08f, Palette.White, 6, 4).At(0.11f, 0.5f, -0.12f),
            Sphere(0.045f, Palette.Ink, 5, 3).At(0.11f, 0.51f, -0.18f)).MirrorX();
    }

    /// <summary>
    /// Calls itself for two smaller limbs until no forks are left: 3 forks give 1 + 2 + 4 + 8 = 15
    /// limbs, the last at 0.512 of full size. Child seeds do not collide: 0 leads to 1 and 2, and
    /// those to 3 up to 6. A child starts at 0.42, inside its parent's end at 0.54, which hides the
    /// joint.
    /// </summary>
    private static Shape Branch(Color color, int forks, int seed)
    {
        var limb = Lathe(5, color, (0.1f, 0), (0.085f, 0.45f), (0.04f, 0.54f)).NoUnderside();
        return forks == 0 ? limb : limb + Repeat(2, i => Branch(color, forks - 1, seed * 2 + i + 1).Scale(0.8f)
            .Turn(yaw: Noise.Of(i, seed) * 45, roll: (i * 2 - 1) * (30 + Noise.Of(seed, i) * 10)).At(y: 0.42f));
    }
}
