namespace Tillhaven.Content;

/// <summary>The parts that buildings and props have in common. Those for a wall look toward -z.</summary>
public static class Carpentry
{
    private const float ShingleLength = 0.48f;
    private const float ShingleWidth = 0.62f;

    /// <summary>A shingled roof with its ridge along z, from the line of its right half, eaves first.</summary>
    public static Shape Roof(float depth, Color color, params (float X, float Y)[] line) => Group(
        Repeat(line.Length - 1, i => Slope(line[i], line[i + 1], depth, color)).MirrorX().Speckle(0.015f),
        Repeat(line.Length - 1, i => Beam(line[i], line[i + 1], 0.24f, 0.14f + i * 0.01f, Palette.White))
            .At(z: depth / 2).MirrorX().MirrorZ(),
        Box(0.2f, 0.2f, depth + 0.22f, color.Shade(0.8f)).Turn(roll: 45).At(y: line[^1].Y + 0.03f));

    public static Shape Window(float width, float height, Color frame) => Group(
        Box(width + 0.18f, height + 0.18f, 0.1f, frame).Without(face => face.Normal.Z > 0.9f),
        Panel(width / 2 - 0.03f, height / 2 - 0.03f, Palette.Blue).Row(2, x: width / 2 + 0.03f)
            .Row(2, y: height / 2 + 0.03f).FadeUp(Palette.Glass).At(z: -0.06f));

    /// <summary>A framed and cross-braced door, centred on the origin.</summary>
    public static Shape CrossedDoor(float width, float height, Color color)
    {
        const float trim = 0.13f;
        float x = (width - trim) / 2, y = (height - trim) / 2;
        var bars = Group(
            Panel(trim, height, Palette.White).At(x).MirrorX(),
            Panel(width, trim, Palette.White).Row(2, y: y * 2),
            Cutout(Palette.White, (-x - 0.06f, -y), (-x + 0.06f, -y), (x + 0.06f, y), (x - 0.06f, y)).MirrorX());
        return Box(width, height, 0.08f, color) + bars.At(z: -0.055f).MirrorZ();
    }

    /// <summary>
    /// A door of upright boards on two ledges, with a latch, standing on the origin in a frame of this colour.
    /// The frame is the door's depth; the leaf stands before it.
    /// </summary>
    public static Shape BoardedDoor(float width, float height, Color color, Color frame)
    {
        const float trim = 0.11f, depth = 0.1f;
        return Group(
            Block(width + 2 * trim, height + trim, depth, frame),
            Block(width, height, depth, color).At(z: -0.04f),
            Panel(0.025f, height - 0.12f, color.Shade(0.78f)).Row(3, x: width / 4).At(0, height / 2, -0.095f),
            Box(width + 0.02f, 0.1f, 0.04f, color.Shade(0.8f)).Row(2, y: height * 0.56f).At(0, height / 2, -0.1f),
            Blob(0.06f, Palette.Coin).At(width / 2 - 0.11f, height * 0.53f, -0.13f));
    }

    /// <summary>Boards laid across in rows along z, jointed at odd places, with their tops at y = 0.</summary>
    public static Shape Decking(float width, float length, int rows)
    {
        const float gap = 0.05f;
        return Tile(width - 0.2f, length, Palette.WoodDark).At(y: -0.1f) + Repeat(rows, row =>
        {
            float joint = width * (row % 2 - 0.5f) * (0.35f + Noise.Of(row) * 0.15f);
            return Group(Board(-width / 2, joint, row), Board(joint, width / 2, row + rows))
                .At(Noise.Of(row, 1) * 0.06f, -0.14f, length * ((row + 0.5f) / rows - 0.5f));
        });

        Shape Board(float left, float right, int seed) =>
            Block(right - left - gap, 0.14f, length / rows - gap, Palette.WoodLight)
                .Shade(0.95f + Noise.Of(seed, 2) * 0.06f).At((left + right) / 2);
    }

    /// <summary>A round post from the sea bed to this height above the deck.</summary>
    public static Shape Pile(float height) =>
        Lathe(6, Palette.WoodDark, (0.17f, TerrainModels.SeaLevel), (0.17f, height - 0.06f), (0.11f, height))
            .NoUnderside().FadeUp(Palette.Wood);

    public static Shape Post(float width, float height, Color color) =>
        Lathe(4, color, (width * 0.7f, 0), (width * 0.7f, height - width * 0.4f), (0, height)).NoUnderside();

    // Rows of shingles, each lifted at its lower edge and set off by half a shingle from the row below.
    private static Shape Slope((float X, float Y) eaves, (float X, float Y) top, float depth, Color color)
    {
        Vector3 from = new(eaves.X, eaves.Y, 0), rise = new Vector3(top.X, top.Y, 0) - from;
        var lift = new Vector3(rise.Y, -rise.X, 0).Normalized() * 0.08f;
        int rows = (int)MathF.Ceiling(rise.Length() / ShingleLength), columns = (int)(depth / ShingleWidth);
        return Repeat(rows, row =>
        {
            Vector3 low = from + rise * row / rows, high = low + rise / rows;
            return Sheet(low, low + lift, -depth / 2, depth / 2, color.Shade(0.65f)) + Repeat(columns + row % 2, i =>
                Sheet(low + lift, high, Joint(i), Joint(i + 1), color.Shade(1 + Noise.At(low, i) * 0.07f)));

            float Joint(int i) => depth * (Scalars.Clamp01((i - row % 2 * 0.5f) / columns) - 0.5f);
        });

        static Shape Sheet(Vector3 low, Vector3 high, float near, float far, Color color) =>
            Polygon(color, low.WithZ(near), high.WithZ(near), high.WithZ(far), low.WithZ(far));
    }
}
