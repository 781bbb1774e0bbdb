namespace Tillhaven.Content;

/// <summary>Every field crop. No two share a shape or a colour, at either stage.</summary>
public static partial class CropModels
{
    /// <summary>Copies spread as leaves are on a stem, so that none hides another.</summary>
    private static Shape Spiral(int count, Func<int, Shape> make) => Repeat(count, i => make(i).Turn(yaw: i * 137.5f));

    private static Shape Rosette(int count, float length, float width, Color color, float rise = 45) =>
        Leaf(length, width, color, rise, droop: 45, joints: 2).Grounded(0.78f).Ring(count);
}
