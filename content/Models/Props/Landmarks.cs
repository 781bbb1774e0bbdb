/*
 * Builds the farmhouse, windmill, lighthouse and rowboat as single shapes, which PropCatalogue
 * registers by name. The windmill is in two halves: its Shape becomes a still mesh, and AddSails
 * hangs a turning child node on each instance that Prop builds. The rowboat is also the hull of
 * the larger boats in WaterProps, so its outline and heights affect those too.
 */
namespace Tillhaven.Content;

/// <summary>The large pieces of scenery by which a player knows one part of a world from another.</summary>
public static class Landmarks
{
    /// <summary>
    /// Goes to the Rotator in AddSails. At 24, a full turn takes 360 / 24 = 15 seconds.
    /// </summary>
    private const float SailDegreesPerSecond = 24;

    /// <summary>
    /// One side of the hull seen from above, from the bow on the centre line at z = 1.4 to the
    /// corner of the stern at z = -1.15. Every ring of the boat comes from these points, which
    /// keeps the rings alike in shape from one skin to the next.
    /// </summary>
    private static readonly (float X, float Z)[] RowboatSide =
        [(0, 1.4f), (0.42f, 0.85f), (0.62f, 0.1f), (0.58f, -0.6f), (0.42f, -1.15f)];

    /// <summary>
    /// Built at first use and then shared by all windmills, which works because no colour here
    /// depends on the biome. The hub is at the origin, since that is the point the sails turn
    /// about, and each arm is moved out before it is rolled into place.
    /// </summary>
    private static Mesh Sails => field ??= Group(
        Repeat(4, i => Group(
            Box(0.11f, 2.1f, 0.1f, Palette.WoodDark).At(y: 1.05f),
            Panel(0.6f, 1.5f, Palette.White).TwoSided().At(0.33f, 1.3f),
            Panel(0.66f, 0.05f, Palette.Wood).Row(4, y: 0.49f).At(0.33f, 1.3f, -0.02f)).Turn(roll: i * 90)),
        Blob(0.22f, Palette.Red)).ToMesh();

    public static Shape Farmhouse(Biome biome)
    {
        // Half of the 2.6 by which the walls are extruded, so the two must change together.
        const float front = -1.3f;
        // The flower index runs 1, 2, 1, so a biome needs at least three flower colours. The
        // shutters reach 0.58 to each side; with the window at x = 1.08 they stop at 0.5, clear of
        // the door, which ends at 0.38.
        var window = Group(
            Carpentry.Window(0.55f, 0.6f, Palette.White),
            Box(0.2f, 0.74f, 0.06f, biome.Roof).At(0.48f).MirrorX(),
            Box(0.8f, 0.16f, 0.24f, Palette.Wood).At(0, -0.48f, -0.1f),
            Repeat(3, i => Blob(0.12f, biome.Flowers[i % 2 + 1]).At(i * 0.24f - 0.24f, -0.36f, -0.14f)));
        // Without drops the floor and the sloping tops of the walls, which the stone base and the
        // roof hide. The slopes have a normal with Y of about 0.79, well over the limit of 0.1,
        // while upright walls have 0 and stay.
        return Group(
            Extrude(2.6f, Palette.Cream, (-1.8f, 0), (1.8f, 0), (1.8f, 1.9f), (0, 3.3f), (-1.8f, 1.9f))
                .Without(face => MathF.Abs(face.Normal.Y) > 0.1f),
            Block(3.72f, 0.3f, 2.72f, biome.Rock),
            Block(0.16f, 1.9f, 0.16f, Palette.Wood).At(1.76f, 0, front + 0.04f).MirrorX().MirrorZ(),
            Box(3.6f, 0.14f, 0.1f, Palette.Wood).At(0, 1.85f, front - 0.02f),
            Extrude(0.2f, Palette.Red, (-0.38f, 0), (0.38f, 0), (0.38f, 1.3f), (0.2f, 1.55f), (-0.2f, 1.55f),
                (-0.38f, 1.3f)).At(z: front),
            Blob(0.06f, Palette.Coin).At(0.22f, 0.75f, front - 0.13f),
            Block(1.1f, 0.13f, 0.5f, biome.Rock).At(z: front - 0.25f),
            window.At(1.08f, 1.15f, front).MirrorX(),
            Carpentry.Window(0.5f, 0.5f, Palette.White).At(0, 2.4f, front),
            Carpentry.Roof(3, biome.Roof, (2.1f, 1.74f), (0, 3.38f)),
            Block(0.5f, 1.2f, 0.5f, Palette.Red.Shade(0.9f)).At(1, 2.4f, 0.5f),
            Block(0.62f, 0.14f, 0.62f, biome.Rock).At(1, 3.6f, 0.5f),
            Tile(0.34f, 0.34f, Palette.Ink).At(1, 3.75f, 0.5f));
    }

    /// <summary>
    /// The windows are pitched 8 degrees to follow the wall, which leans in by 0.39 over a height
    /// of 2.6. The last rod is the axle, and its outer end is where AddSails puts the sails.
    /// </summary>
    public static Shape Windmill(Biome biome) => Group(
        Lathe(8, biome.Rock, (1.38f, 0), (1.3f, 0.6f)).NoUnderside().Speckle(0.06f),
        Skin(Palette.Cream, Circle(8, 1.24f, 0.6f), Circle(8, 0.85f, 3.2f)).Grounded(0.92f),
        Lathe(8, biome.Roof, (1.08f, 3.1f), (0.85f, 3.7f), (0.4f, 4.2f), (0, 4.4f)).Speckle(),
        Carpentry.BoardedDoor(0.56f, 1.12f, Palette.WoodDark, Palette.Wood).At(z: -1.24f),
        Carpentry.Window(0.34f, 0.4f, Palette.Wood).Turn(pitch: 8).At(0, 1.9f, -0.98f).Ring(4),
        Rod(new Vector3(0, 3.3f, -0.6f), new Vector3(0, 3.45f, -1.3f), 0.13f, Palette.WoodDark, 6));

    /// <summary>
    /// Prop.Build calls this for each new instance, through AddMovingParts.
    /// </summary>
    public static void AddSails(Node windmill)
    {
        // The same point as the outer end of the axle rod in Windmill; move one and the other must
        // follow.
        var axle = windmill.AddChild("Axle", new Vector3(0, 3.45f, -1.3f));
        // The rod rises 0.15 over 0.7, which is about 12 degrees. The tilt belongs to this parent
        // node so that the child can spin about its own z axis without losing it.
        axle.LocalAngles = new Vector3(12, 0, 0);
        axle.AddModel("Sails", Sails).Node.Add(new Rotator { Axis = Vector3.UnitZ, Speed = SailDegreesPerSecond });
    }

    /// <summary>
    /// Band i narrows from 1.05 - 0.1i to 0.95 - 0.1i, which is just where band i + 1 starts, so
    /// the tower has no steps. The top band ends with a radius of 0.65, the same as the foot of the
    /// gallery.
    /// </summary>
    public static Shape Lighthouse(Biome biome) => Group(
        Lathe(10, biome.Rock, (1.3f, 0), (1.2f, 0.4f)).NoUnderside().Speckle(0.06f),
        Repeat(4, i => Skin(
            i % 2 == 0 ? Palette.White : Palette.Red,
            Circle(10, 1.05f - i * 0.1f, 0.4f + i),
            Circle(10, 0.95f - i * 0.1f, 1.4f + i))),
        Block(0.6f, 1.25f, 0.3f, Palette.WoodDark, bevel: 0.08f).At(z: -1.02f),
        Carpentry.Window(0.26f, 0.34f, Palette.Iron).At(0, 2.9f, -0.76f),
        Lathe(10, Palette.White, (0.65f, 4.2f), (0.95f, 4.4f), (0.95f, 4.5f)),
        Torus(0.9f, 0.04f, Palette.Iron, 10, 3).At(y: 4.85f),
        Spike(0.04f, 0.42f, Palette.Iron).At(0, 4.5f, 0.87f).Ring(10),
        Cylinder(0.48f, 0.85f, Palette.Coin, 6).FadeUp(Palette.Cream).At(y: 4.5f),
        Lathe(10, Palette.Red, (0.66f, 5.35f), (0.36f, 5.72f), (0.07f, 5.88f), (0, 6.2f)));

    /// <summary>
    /// Three skins make the outside, the rim and the inside, each starting from the ring where the
    /// last one ended. The ring of size 0 shrinks to a point and so closes the floor at y = 0.06.
    /// </summary>
    public static Shape Rowboat(Biome biome) => Group(
        Skin(biome.Roof, Hull(0.72f, -0.05f), Hull(1, 0.36f)),
        Skin(Palette.White, Hull(1, 0.36f), Hull(1.02f, 0.44f), Hull(0.86f, 0.44f)),
        Skin(Palette.Wood, Hull(0.86f, 0.44f), Hull(0.68f, 0.06f), Hull(0, 0.06f)),
        Box(0.98f, 0.06f, 0.28f, Palette.WoodLight).Row(2, z: 0.85f).At(0, 0.32f, -0.2f),
        Group(Box(0.06f, 0.06f, 1.4f, Palette.Cream), Box(0.2f, 0.04f, 0.42f, Palette.Cream).At(z: -0.8f))
            .Turn(yaw: -25).At(0.2f, 0.5f, -0.1f));

    private static Vector3[] Hull(float size, float y) => Gunwale(RowboatSide, size, y);
}
