namespace Tillhaven.Desktop;

/// <summary>
/// What a picture in the <see cref="Atlas"/> shows: a sprite or a glyph, at one size and in one variant.
/// </summary>
/// <param name="Width">A sprite's width in pixels, or a glyph's font size.</param>
/// <param name="Height">A sprite's height in pixels, or how far a glyph is swollen, as a share of its size.</param>
/// <param name="Variant">For a glyph, which of the positions within a pixel it is drawn for.</param>
internal readonly record struct PatchKey(object Subject, float Width, float Height, int Variant = 0);
