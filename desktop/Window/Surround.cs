/*
 * Paints sea gradients, waves, shading and rims straight into the window around the play area.
 * Draw takes the side edges from the layout, sets up pixel coordinates through BeginPixels, then
 * layers its shapes from back to front. Waves cross the full width, so the play area must be
 * painted afterwards to cover them.
 */
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Tillhaven.Desktop;

/// <summary>The calm sea that fills a wide window on both sides of the play area.</summary>
internal static class Surround
{
    // Every length is in these units, of which the window's height holds this many.
    private const float UnitsInHeight = 100;
    private const float WaveSpacing = 16;
    private const float WaveRadius = 1.4f;
    private const float WaveWidth = 0.4f;
    private const float RimWidth = 0.5f;
    private const float ShadeWidth = 4;
    private const int ArcSegments = 8;

    internal static readonly Color Top = new(0x3F, 0xB6, 0xD6);
    internal static readonly Color Bottom = new(0x22, 0x80, 0xB8);
    private static readonly Color Wave = new(0xFF, 0xFF, 0xFF, 0x30);
    private static readonly Color Rim = new(0xFF, 0xF6, 0xE0);
    private static readonly Color Shade = new(0x12, 0x44, 0x70, 0x60);
    /// <summary>
    /// Keeps the shade's red, green and blue, so the gradient changes only in opacity.
    /// </summary>
    private static readonly Color NoShade = Shade with { A = 0 };

    /// <summary>Draws into the window; the play area is to be painted after it.</summary>
    public static void Draw(WindowLayout layout)
    {
        var (left, right, height) = (layout.PlayArea.X, layout.PlayArea.X + layout.PlayArea.Width, layout.Height);
        float unit = height / UnitsInHeight;
        // Rounding up keeps the rim at least one pixel wide; at height 1080 the unit is 10.8,
        // giving rim 6 and shade 43.
        var (rim, shade) = ((int)MathF.Ceiling(RimWidth * unit), (int)(ShadeWidth * unit));

        BeginPixels(layout);
        Raylib.DrawRectangleGradientV(0, 0, left, height, Top, Bottom);
        Raylib.DrawRectangleGradientV(right, 0, layout.Width - right, height, Top, Bottom);
        DrawWaves(layout, unit);
        Raylib.DrawRectangleGradientH(left - shade, 0, shade, height, NoShade, Shade);
        Raylib.DrawRectangleGradientH(right, 0, shade, height, Shade, NoShade);
        Raylib.DrawRectangle(left - rim, 0, rim, height, Rim);
        Raylib.DrawRectangle(right, 0, rim, height, Rim);
        // Flushes the batched shapes while the matrices and viewport from BeginPixels still apply.
        Rlgl.DrawRenderBatchActive();
    }

    private static void BeginPixels(WindowLayout layout)
    {
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, layout.Width, layout.Height);
        // Bottom is the height and top is 0, so y grows downward.
        Rlgl.SetMatrixProjection(Raymath.MatrixOrtho(0, layout.Width, layout.Height, 0, 0, 1));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
    }

    private static void DrawWaves(WindowLayout layout, float unit)
    {
        var (spacing, outer, inner) = (WaveSpacing * unit, WaveRadius * unit, (WaveRadius - WaveWidth) * unit);
        // Offsetting by the mean radius, 1.2 units, makes the two arcs nearly meet at the middle.
        var halfApart = new Vector2((outer + inner) / 2, 0);
        for (int row = 0; row * spacing / 2 < layout.Height; row++)
        {
            // Odd rows start half a spacing in, which staggers the waves.
            for (float x = row % 2 * spacing / 2; x < layout.Width + spacing; x += spacing)
            {
                var middle = new Vector2(x, (row + 0.5f) * spacing / 2);
                Raylib.DrawRing(middle - halfApart, inner, outer, 20, 160, ArcSegments, Wave);
                Raylib.DrawRing(middle + halfApart, inner, outer, 20, 160, ArcSegments, Wave);
            }
        }
    }
}
