namespace Tillhaven.Content;

/// <summary>The head and its features, about the middle of the head.</summary>
public static class Face
{
    public const float Radius = 0.42f;

    private static readonly Color Blush = Color.Hex(0xFF8577);
    private static readonly Color Mouth = Color.Hex(0x8E3A34);

    /// <summary>Level with the middle of the head, so that scaling them in y is a blink.</summary>
    public static Mesh Eyes => field ??= Widen(
        Put(Oval(0.056f, 0.086f, Palette.Ink), 23, 0).MirrorX()
        + Repeat(2, i => Put(Oval(0.02f, 0.022f, Palette.White, 5).At(0.014f, 0.032f, 0.004f), 46 * i - 23, 0)))
        .ToMesh();

    public static Shape Head(Color complexion)
    {
        var ear = Sphere(0.09f, complexion.Shade(0.96f), 4, 3).Scale(0.7f, 1, 0.9f).At(Radius, -0.04f);
        var skull = Sphere(Radius, complexion, 12, 7).Without(facet => facet.Center is { Z: < -0.1f, Y: > -0.2f });
        return Widen(Group(skull, ear.MirrorX()));
    }

    /// <summary>The cheeks, nose and smile, which lie on the <see cref="Head"/>.</summary>
    public static Shape Features(Color complexion)
    {
        var cheek = Put(Oval(0.07f, 0.048f, Color.Lerp(complexion, Blush, 0.55f), 6), 41, -13);
        var nose = Put(Dome(0.055f, Color.Lerp(complexion, Blush, 0.3f), 5, 2).Turn(90).At(z: -0.02f), 0, -8);
        var smile = Cutout(Mouth, (-0.1f, 0.03f), (-0.06f, -0.03f), (0, -0.05f), (0.06f, -0.03f), (0.1f, 0.03f), (0, 0))
            .Turn(yaw: 180);
        return Widen(Group(cheek.MirrorX(), nose, Put(smile.Scale(1.15f), 0, -20)));
    }

    /// <summary>Moves a shape that looks along +z onto the skin, so many degrees to the right and up.</summary>
    public static Shape Put(Shape feature, float right, float up) => feature.At(z: Radius).Turn(-up, right);

    /// <summary>Gives what was modelled on a ball the head's broader shape.</summary>
    public static Shape Widen(Shape shape) => shape.Scale(1.04f, 0.92f, 0.95f);

    private static Shape Oval(float halfWidth, float halfHeight, Color color, int sides = 8) =>
        Disc(1, color, sides).Turn(90).Scale(halfWidth, halfHeight, 1);
}
