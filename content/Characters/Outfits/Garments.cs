namespace Tillhaven.Content;

/// <summary>
/// What is worn on the trunk, about the hips. Suits are white, to be coloured by the figure's material.
/// </summary>
public static class Garments
{
    private const int Sides = 8;
    private const float Depth = 0.82f;
    private const float BeltRadius = 0.395f;

    private static readonly Color Seam = Color.White.Shade(0.84f);

    public static Shape Shirt(Color color) =>
        Trunk(color, (0.35f, 0.1f), (0.345f, 0.32f), (0.31f, 0.54f), (0.14f, 0.68f)).NoUnderside();

    public static Shape Breeches() => Trunk(Color.White, (0.27f, -0.16f), (0.37f, -0.02f), (0.37f, 0.16f));

    public static Shape Dungarees() => Group(
        Trunk(Color.White, (0.27f, -0.16f), (0.37f, -0.02f), (0.365f, 0.26f)),
        Box(0.33f, 0.24f, 0.05f, Color.White).Turn(-7).At(0, 0.35f, 0.255f).MirrorZ(),
        Panel(0.17f, 0.11f, Seam).Turn(7, 180).At(0, 0.31f, 0.29f),
        Strap(0.13f, Color.White).MirrorX());

    public static Shape DungareeButtons() => Disc(0.04f, Palette.Coin, 5).Turn(83).At(0.12f, 0.43f, 0.278f).MirrorX();

    public static Shape Neckerchief(Color color) =>
        Lathe(6, color, (0.25f, 0.59f), (0.2f, 0.69f)).Scale(1, 1, 0.9f).NoUnderside()
        + Cutout(color, (-0.13f, 0), (0, -0.15f), (0.13f, 0)).Turn(22, 180).At(0, 0.63f, 0.225f);

    public static Shape Apron(Color cloth, Color pocket) => Group(
        Trunk(cloth, (0.41f, -0.24f), (0.38f, 0.14f)).Without(facet => facet.Normal.Z < 0.3f),
        Box(0.28f, 0.28f, 0.04f, cloth).Turn(-8).At(0, 0.33f, 0.26f),
        Panel(0.22f, 0.14f, pocket).Turn(4, 180).At(0, -0.02f, 0.305f),
        Trunk(cloth, (0.38f, 0.14f), (0.375f, 0.21f)),
        Strap(0.12f, cloth).MirrorX());

    public static Shape BowTie(Color color) =>
        Cone(0.075f, 0.14f, color, 4).At(y: -0.14f).Turn(roll: 90).At(0, 0.57f, 0.24f).MirrorX();

    /// <summary>A bodice with a bell of a skirt, which ends this far below the hips.</summary>
    public static Shape Dress(float hemRadius, float length) => Trunk(
        Color.White, (hemRadius, -length), (hemRadius * 0.9f, -length / 3), (0.365f, 0.18f), (0.35f, 0.42f));

    /// <summary>A one-piece suit with a round belly.</summary>
    public static Shape Romper() => Trunk(
        Color.White, (0.27f, -0.2f), (0.41f, -0.05f), (0.44f, 0.14f), (0.4f, 0.36f), (0.32f, 0.55f), (0.15f, 0.69f));

    /// <summary>The pale front of a <see cref="Romper"/>.</summary>
    public static Shape Tummy(Color color) =>
        Dome(0.25f, color, 10, 2).Scale(1, 0.5f, 1.2f).Turn(86).At(0, 0.17f, 0.27f);

    /// <summary>A belt with a gold buckle, a little wider than the trunk so that it sits over the shirt.</summary>
    public static Shape Belt(Color leather) => Group(
        Trunk(leather, (BeltRadius, 0.09f), (BeltRadius, 0.2f)),
        Box(0.17f, 0.15f, 0.04f, Palette.Coin).At(0, 0.145f, BeltRadius * 0.77f),
        Panel(0.08f, 0.07f, leather).Turn(yaw: 180).At(0, 0.145f, BeltRadius * 0.77f + 0.025f));

    /// <summary>A profile spun into the trunk's oval.</summary>
    public static Shape Trunk(Color color, params (float Radius, float Y)[] profile) =>
        Lathe(Sides, color, profile).Scale(1, 1, Depth);

    private static Shape Strap(float x, Color color)
    {
        Vector3[] over = [new(x, 0.45f, 0.265f), new(x, 0.56f, 0.24f), new(x, 0.66f, 0.1f), new(x, 0.66f, 0)];
        return Strip(color, [.. over.Select(at => at.WithX(x + 0.045f))], [.. over.Select(at => at.WithX(x - 0.04f))])
            .MirrorZ();
    }
}
