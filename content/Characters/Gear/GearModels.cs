namespace Tillhaven.Content;

/// <summary>What a farmer carries besides the field tools.</summary>
public static class GearModels
{
    public static readonly Vector3 RodTip = new(0, -0.14f, 2.1f);

    /// <summary>Held at the origin, pointing along +z.</summary>
    public static Mesh FishingRod => field ??= Group(
        Rod(new Vector3(0, 0, -0.32f), new Vector3(0, 0, 0.24f), 0.05f, Palette.WoodLight, 5),
        Tube(4, Palette.Red, (0, 0, 0.24f, 0.035f), (0, 0, 1, 0.03f), (0, -0.04f, 1.6f, 0.024f),
            (RodTip.X, RodTip.Y, RodTip.Z, 0.016f)),
        Cylinder(0.1f, 0.1f, Palette.Steel, 6).Turn(roll: 90).At(0.02f, -0.1f, 0.14f)).ToMesh();

    /// <summary>Hangs from the origin, and grows up and backward to three times this size as it fills.</summary>
    public static Mesh WorkerBag => field ??= Lathe(
            7, Palette.Burlap, (0.07f, -0.12f), (0.15f, -0.05f), (0.14f, 0.08f), (0.05f, 0.17f), (0.05f, 0.19f),
            (0.09f, 0.24f))
        .Speckle()
        .Paint(Palette.Red, facet => facet.Center.Y is > 0.17f and < 0.19f)
        .Turn(-16).At(z: -0.11f).ToMesh();
}
