namespace Tillhaven.Content;

/// <summary>
/// The looks of a field crop. Each stage fills one cell and stands on the origin; a view may hold two hundred, so
/// a ripe one keeps to a hundred triangles at most. The drop is centred on the origin.
/// </summary>
public sealed class CropModel(string name, Color color, Func<Shape> sprout, Func<Shape> ripe, Func<Shape> drop)
{
    private const float SoilHeight = 0.05f;
    private const float SproutSize = 1.3f;
    private const float Translucency = 0.7f;

    public string Name => name;

    /// <summary>The colour it is known by, for bars and harvest effects.</summary>
    public Color Color => color;

    public Mesh Sprout => field ??= sprout().Scale(SproutSize).At(y: SoilHeight).ToMesh(Translucency);

    public Mesh Ripe => field ??= ripe().At(y: SoilHeight).ToMesh(Translucency);

    public Mesh Drop => field ??= drop().Centered().ToMesh(Translucency);
}
