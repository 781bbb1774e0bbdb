/*
 * Draws an image as one or two layers, the shadow first so that the image covers it. Draw sets the
 * tint on the shared batch, and DrawLayer then picks the texture: plain white, a camera's picture,
 * or a sprite from the atlas. Sprites with a border go through DrawBar and DrawSliced as nine
 * quads; everything else ends in DrawWhole. Partial fills are cut by narrowing the batch's clip,
 * which has to be put back afterwards because later drawing shares it.
 */
using Raylib_cs;
using Image = Tillhaven.Engine.Image;

namespace Tillhaven.Desktop;

/// <summary>Turns an <see cref="Image"/> into quads.</summary>
internal sealed class ImagePainter(QuadBatch batch, SpriteRasteriser sprites, Func<Camera, Texture2D?> pictureOf)
{
    private static readonly Rect WholeTexture = new(Vector2.Zero, Vector2.One);

    public void Draw(Image image, Rect rect, PixelGrid grid, float alpha)
    {
        if (image.Fill <= 0 || rect.IsEmpty)
            return;

        if (image.ShadowColor.A > 0)
        {
            batch.Tint(image.ShadowColor, alpha * image.Alpha);
            DrawLayer(image, rect.Moved(grid.SnapLength(image.ShadowOffset)), grid);
        }

        batch.Tint(image.Color, alpha);
        DrawLayer(image, rect, grid);
    }

    /// <summary>
    /// Y points up here, so FromBottom keeps the low end: a Fill of 0.25 leaves the lowest quarter,
    /// while FromTop starts at 0.75. Clockwise gets the whole rect, as DrawWhole cuts it by a
    /// sector instead.
    /// </summary>
    private static Rect FilledPart(Image image, Rect rect) => image.FillMode switch
    {
        FillMode.FromLeft => rect with { Max = rect.PointAt(new Vector2(image.Fill, 1)) },
        FillMode.FromRight => rect with { Min = rect.PointAt(new Vector2(1 - image.Fill, 0)) },
        FillMode.FromBottom => rect with { Max = rect.PointAt(new Vector2(1, image.Fill)) },
        FillMode.FromTop => rect with { Min = rect.PointAt(new Vector2(0, 1 - image.Fill)) },
        _ => rect,
    };

    private void DrawLayer(Image image, Rect rect, PixelGrid grid)
    {
        if (image.Sprite is not { } sprite)
        {
            // Plain images tend to be large, and the unfiltered white texture is cheaper to read than the atlas.
            DrawWhole(image, Rlgl.GetTextureIdDefault(), grid.Snap(rect), WholeTexture);
        }
        else if (sprite.Camera is { } camera)
        {
            // A camera without a picture draws nothing, as does a sprite that cannot be measured.
            if (pictureOf(camera) is { } picture)
                DrawWhole(image, picture.Id, grid.Snap(rect), WholeTexture);
        }
        else if (sprites.Measure(sprite) is { } natural)
        {
            if (sprite.Border > 0)
                DrawBar(image, sprite, natural, rect, grid);
            else
                DrawFigure(image, sprite, natural, rect, grid);
        }
    }

    private void DrawFigure(Image image, Sprite sprite, Vector2 natural, Rect rect, PixelGrid grid)
    {
        // The smaller ratio wins, so a 100 by 50 sprite in a 200 by 200 rect is drawn 200 by 100,
        // centred.
        if (!image.Stretches)
            rect = Rect.Around(rect.Center, natural * MathF.Min(rect.Width / natural.X, rect.Height / natural.Y));

        rect = grid.Snap(rect);
        var patch = sprites.Get(sprite, rect.Size * grid.Density);
        DrawWhole(image, patch.Texture, rect, patch.Uv);
    }

    private void DrawWhole(Image image, uint texture, Rect rect, Rect uv)
    {
        if (image is { FillMode: FillMode.Clockwise, Fill: < 1 })
        {
            batch.AddSector(texture, rect, uv, image.Fill);
            return;
        }

        // Clipping cuts the picture; a smaller rect would squeeze all of it into the filled part.
        var clip = batch.Clip;
        batch.Clip = clip.Intersect(FilledPart(image, rect));
        batch.Add(texture, rect, uv);
        batch.Clip = clip;
    }

    // A part-filled sliced image is drawn shorter, so that a bar keeps its round end; only the last of it is cut.
    private void DrawBar(Image image, Sprite sprite, Vector2 natural, Rect rect, PixelGrid grid)
    {
        rect = grid.Snap(rect);
        var filled = FilledPart(image, rect);
        float border = MathF.Min(sprite.Border, MathF.Min(rect.Width, rect.Height) / 2);
        // Both round ends need two borders of room. With a border of 10, a 100 by 20 bar filled to
        // 0.05 is drawn 20 wide and clipped to 5.
        var least = Vector2.Max(filled.Size, new Vector2(2 * border));
        var drawn = image.FillMode is FillMode.FromRight or FillMode.FromTop
            ? new Rect(rect.Max - least, rect.Max)
            : new Rect(rect.Min, rect.Min + least);

        var clip = batch.Clip;
        batch.Clip = clip.Intersect(filled);
        DrawSliced(sprite, natural, drawn, border, grid);
        batch.Clip = clip;
    }

    private void DrawSliced(Sprite sprite, Vector2 natural, Rect rect, float border, PixelGrid grid)
    {
        // The corner is in whole pixels; the 0.01 keeps a product such as 7.9999 from dropping to
        // 7.
        float corner = Math.Clamp(MathF.Floor(border * grid.Density + 0.01f), 1, Atlas.LargestPicture / 4);
        // Scales the sprite until its border is as wide as the corner, but never so small that
        // opposite corners overlap.
        var patch = sprites.Get(sprite, Vector2.Max(natural * corner / sprite.Border, new Vector2(2 * corner)));
        var inset = new Vector2(grid.Origin == null ? border : MathF.Min(border, corner / grid.Density));
        var cornerUv = patch.Uv.Size * corner / patch.Pixels.Size;
        ReadOnlySpan<Vector2> cuts = [rect.Min, rect.Min + inset, rect.Max - inset, rect.Max];
        // The middle piece is a single point, so edges and centre stretch the patch's middle
        // colours.
        ReadOnlySpan<Rect> uvs =
        [
            new(patch.Uv.Min, patch.Uv.Min + cornerUv),
            new(patch.Uv.Center, patch.Uv.Center),
            new(patch.Uv.Max - cornerUv, patch.Uv.Max),
        ];
        for (int y = 0; y < uvs.Length; y++)
        {
            for (int x = 0; x < uvs.Length; x++)
            {
                var area = new Rect(new(cuts[x].X, cuts[y].Y), new(cuts[x + 1].X, cuts[y + 1].Y));
                var uv = new Rect(new(uvs[x].Min.X, uvs[y].Min.Y), new(uvs[x].Max.X, uvs[y].Max.Y));
                batch.Add(patch.Texture, area, uv);
            }
        }
    }
}
