namespace Tillhaven.Content;

// The colours of a shape.
public sealed partial class Shape
{
    public Shape Paint(Color color) => Recolor((_, _) => color);

    /// <summary>Paints whole faces: stripes, patches, a lighter top.</summary>
    public Shape Paint(Color color, Func<Facet, bool> where) =>
        new(_facets.Select(facet => where(facet) ? facet.Painted((_, _) => color) : facet));

    /// <summary>Darker below 1 and brighter above it.</summary>
    public Shape Shade(float factor) => Recolor((_, color) => color.Shade(factor));

    /// <summary>Blends from its own colours at the bottom to <paramref name="top"/>.</summary>
    public Shape FadeUp(Color top)
    {
        var (min, max) = Bounds;
        return Recolor((point, color) => Color.Lerp(color, top, Scalars.InverseLerp(min.Y, max.Y, point.Y)));
    }

    /// <summary>Darkens toward the bottom, where less of the sky reaches.</summary>
    public Shape Grounded(float bottom = 0.8f)
    {
        var (min, max) = Bounds;
        return Recolor((point, color) =>
            color.Shade(float.Lerp(bottom, 1, Scalars.InverseLerp(min.Y, max.Y, point.Y))));
    }

    /// <summary>Makes each face a little lighter or darker.</summary>
    public Shape Speckle(float amount = 0.04f, int seed = 0) => new(_facets.Select(facet =>
        facet.Painted((_, color) => color.Shade(1 + Noise.At(facet.Center, seed) * amount))));

    /// <summary>Gives each corner a colour from its place and its present colour.</summary>
    public Shape Recolor(Func<Vector3, Color, Color> paint) => new(_facets.Select(facet => facet.Painted(paint)));
}
