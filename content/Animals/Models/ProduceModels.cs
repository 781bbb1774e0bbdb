/*
 * Builds the meshes of the animals' produce from simple shapes, each made on the first read of its
 * property and then kept, so that callers share one mesh and a change made through one shows for
 * the rest.
 */
namespace Tillhaven.Content;

/// <summary>What the animals give, centred on the origin.</summary>
public static class ProduceModels
{
    public static Mesh Milk => field ??= Group(
        Lathe(8, Palette.White, (0.2f, 0), (0.2f, 0.4f), (0.1f, 0.56f), (0.1f, 0.62f)),
        Cylinder(0.21f, 0.18f, Palette.Blue).At(y: 0.12f),
        Cylinder(0.13f, 0.08f, Palette.Blue).At(y: 0.62f)).Centered().ToMesh();

    public static Mesh Wool => field ??=
        (Blob(0.2f, Livestock.Fleece).At(z: 0.16f).Ring(5) + Blob(0.23f, Livestock.Fleece).At(y: 0.13f)).ToMesh(0.4f);

    public static Mesh Egg => field ??= Sphere(0.24f, Palette.Cream).Scale(1, 1.25f, 1).Taper(0.75f).ToMesh(0.4f);

    public static Mesh Honey => field ??= HiveModels.HoneyPot().Centered().ToMesh(skyward: 0.3f);
}
