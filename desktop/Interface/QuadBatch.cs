using Raylib_cs;
using Color = Tillhaven.Engine.Color;

namespace Tillhaven.Desktop;

/// <summary>
/// Sends an element's textured quads to the GPU's batch. Clipping is done here, on the rectangles, so that a whole
/// canvas is one draw call.
/// </summary>
internal sealed class QuadBatch(Gpu gpu)
{
    private const int Octants = 8;

    private Matrix4x4 _transform;
    private Color _tint;
    private int _quads;
    private uint _texture;

    /// <summary>The part of the element's space that may be drawn in.</summary>
    public Rect Clip { get; set; }

    public void Begin(in Matrix4x4 transform, Rect clip) => (_transform, Clip) = (transform, clip);

    public void Tint(Color color, float alpha)
    {
        alpha = Scalars.Clamp01(color.A * alpha);
        _tint = color.Shade(alpha).WithAlpha(alpha);
    }

    public void Add(uint texture, Rect area, Rect uv)
    {
        var shown = area.Intersect(Clip);
        if (shown.IsEmpty)
            return;

        Add(texture, area, uv, [shown.Min, new(shown.Max.X, shown.Min.Y), shown.Max, new(shown.Min.X, shown.Max.Y)]);
    }

    /// <summary>Adds the sector of a quad that runs clockwise from twelve o'clock for this share of a turn.</summary>
    public void AddSector(uint texture, Rect area, Rect uv, float share)
    {
        if (area.Intersect(Clip).IsEmpty)
            return;

        var middle = Vector2.Clamp(area.Center, Clip.Min, Clip.Max);
        for (int octant = 0; octant < share * Octants; octant++)
        {
            var from = EdgePoint(area, (float)octant / Octants);
            var to = EdgePoint(area, MathF.Min(share, (octant + 1f) / Octants));
            Add(texture, area, uv, [middle, to, from, middle]);
        }
    }

    public void Flush()
    {
        Rlgl.DrawRenderBatchActive();
        if (_quads > 0)
            gpu.CountDraw(triangles: 2 * _quads);
        _quads = 0;
    }

    private Vector2 EdgePoint(Rect area, float turn)
    {
        var (sin, cos) = MathF.SinCos(turn * MathF.Tau);
        var outward = new Vector2(sin, cos) / MathF.Max(MathF.Abs(sin), MathF.Abs(cos));
        return Vector2.Clamp(area.Center + outward * area.Size / 2, Clip.Min, Clip.Max);
    }

    private void Add(uint texture, Rect area, Rect uv, ReadOnlySpan<Vector2> corners)
    {
        if (texture != _texture)
            Flush();

        _texture = texture;
        Rlgl.CheckRenderBatchLimit(corners.Length);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(Color.ToByte(_tint.R), Color.ToByte(_tint.G), Color.ToByte(_tint.B), Color.ToByte(_tint.A));
        foreach (var corner in corners)
        {
            var texel = uv.PointAt((corner - area.Min) / area.Size);
            var point = Vector3.Transform(new Vector3(corner, 0), _transform);
            Rlgl.TexCoord2f(texel.X, texel.Y);
            Rlgl.Vertex3f(point.X, point.Y, point.Z);
        }

        Rlgl.End();
        _quads++;
    }
}
