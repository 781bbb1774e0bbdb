namespace Tillhaven.Content;

/// <summary>Hair and hats, about the middle of the head. Hats sit well back, to show the face from above.</summary>
public static class Headwear
{
    /// <summary>Short hair with a fringe and eyebrows.</summary>
    public static Shape Hair(Color color)
    {
        var crop =
            Sphere(0.45f, color, 9, 5).Without(facet => facet.Center is { Y: < -0.3f } or { Z: > 0.2f, Y: < 0.1f })
            .Turn(-20).At(0, 0.055f, -0.06f);
        var tuft = Lathe(4, color.Shade(1.1f), (0, -0.13f), (0.1f, 0.02f), (0, 0.12f)).Scale(1.2f, 1, 0.7f);
        var fringe = Repeat(3, i => Face.Put(tuft.Turn(roll: 25), 24 * i - 22, 45 - i * 2));
        var brow = Face.Put(Panel(0.11f, 0.026f, color.Shade(0.8f)).Turn(yaw: 180, roll: 9), 24, 22);
        return Face.Widen(Group(crop, fringe, brow.MirrorX()));
    }

    /// <summary>A beard that hangs from the cheeks, and leaves the smile free.</summary>
    public static Shape Beard(Color color, float length) => Group(
        Tube(5, color, (0.39f, -0.02f, 0.1f, 0.05f), (0.31f, -0.22f, 0.18f, 0.1f), (0.08f, -0.33f, 0.27f, 0.12f))
            .MirrorX(),
        Lathe(6, color, (0, -length), (0.17f, -length * 0.55f), (0.25f, -0.08f), (0.17f, 0.03f))
            .Scale(1, 1, 0.62f).Turn(-8).At(0, -0.27f, 0.29f).Speckle());

    /// <summary>Two plaits that stand out from behind the ears.</summary>
    public static Shape Plaits(Color color, Color ribbon) => Group(
            Repeat(3, i => Sphere(0.12f - 0.012f * i, color, 5, 3).At(y: -0.15f * i)),
            Cylinder(0.075f, 0.06f, ribbon, 5).At(y: -0.42f),
            Lathe(5, color, (0, -0.6f), (0.09f, -0.5f), (0.04f, -0.41f)))
        .Turn(roll: 32).At(0.42f, -0.12f, -0.1f).MirrorX();

    /// <summary>Covers all but the face, so it takes the place of hair.</summary>
    public static Shape Hood(Color cloth, Color rim) => Face.Widen(
        Skin(
            cloth, Circle(12, 0, -0.54f), Circle(12, 0.3f, -0.45f), Circle(12, 0.49f, -0.22f), Circle(12, 0.53f, 0.02f),
            Circle(12, 0.47f, 0.2f))
        + Skin(rim, Circle(12, 0.47f, 0.2f), Circle(12, 0.41f, 0.28f), Circle(12, 0.33f, 0.22f))).Turn(90)
        .Scale(1, 1, 1.06f);

    public static Shape Moustache(Color color) =>
        Tube(4, color, (0, -0.105f, 0.4f, 0.035f), (0.11f, -0.135f, 0.38f, 0.06f), (0.25f, -0.07f, 0.34f, 0)).MirrorX();

    public static Shape StrawHat(Color straw, Color band) => Worn(
        Lathe(10, straw, (0.3f, 0), (0.58f, 0.04f), (0.58f, 0.07f), (0.36f, 0.04f), (0.345f, 0.14f), (0.3f, 0.29f),
                (0, 0.34f))
            .Speckle(0.035f)
            .Paint(band, facet => facet.Center.Y is > 0.068f and < 0.14f));

    public static Shape Cap(Color cloth, Color peak) => Worn(Group(
        Dome(0.43f, cloth, 8, 3).Scale(1, 0.78f, 1),
        Disc(0.075f, Palette.Cream, 6).Turn(48).At(0, 0.17f, 0.345f),
        Cylinder(0.29f, 0.035f, peak, 7).Turn(14).At(0, 0, 0.36f),
        Cone(0.06f, 0.06f, peak, 4).At(y: 0.32f)).At(y: -0.05f));

    public static Shape Bowler(Color felt, Color band) => Worn(
        Lathe(9, felt, (0.3f, 0), (0.47f, 0.06f), (0.33f, 0.05f), (0.33f, 0.14f), (0.31f, 0.27f), (0.2f, 0.38f),
                (0, 0.41f))
            .Paint(band, facet => facet.Center.Y is > 0.07f and < 0.14f)
        + Leaf(0.45f, 0.22f, Palette.Yellow, rise: 75, droop: 45, joints: 2).TwoSided().Turn(yaw: 120)
            .At(0.32f, 0.1f));

    /// <summary>Sets a hat that was modelled standing on the origin on the back of the crown.</summary>
    public static Shape Worn(Shape hat) => hat.At(y: 0.27f).Turn(-20, roll: -5);
}
