using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Color = Tillhaven.Engine.Color;

namespace Tillhaven.Desktop;

/// <summary>
/// Gathers an element's textured quads, and sends them to the GPU's batch when flushed. Clipping is done here, on the
/// rectangles, so that a whole canvas is one draw call.
/// </summary>
internal sealed class QuadBatch(Gpu gpu)
{
    private const int Octants = 8;

    private readonly List<Quad> _quads = [];
    private Matrix4x4 _transform;
    private Color _tint;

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

    /// <summary>Forgets what has been gathered, unsent.</summary>
    public void Discard() => _quads.Clear();

    /// <summary>Sends what has been gathered, and draws it as the state now is.</summary>
    public void Flush()
    {
        var quads = CollectionsMarshal.AsSpan(_quads);
        for (int first = 0, end; first < quads.Length; first = end)
        {
            // Those with one texture go in one call.
            for (end = first; end < quads.Length && quads[end].Texture == quads[first].Texture; end++)
                Send(quads[end]);

            Rlgl.DrawRenderBatchActive();
            gpu.CountDraw(triangles: 2 * (end - first));
        }

        _quads.Clear();
    }

    private static void Send(in Quad quad)
    {
        Rlgl.CheckRenderBatchLimit(Quad.Corners);
        Rlgl.SetTexture(quad.Texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(quad.Red, quad.Green, quad.Blue, quad.Alpha);
        for (int i = 0; i < Quad.Corners; i++)
        {
            var (texel, point) = (quad.Texels[i], quad.Points[i]);
            Rlgl.TexCoord2f(texel.X, texel.Y);
            Rlgl.Vertex3f(point.X, point.Y, point.Z);
        }

        Rlgl.End();
    }

    private Vector2 EdgePoint(Rect area, float turn)
    {
        var (sin, cos) = MathF.SinCos(turn * MathF.Tau);
        var outward = new Vector2(sin, cos) / MathF.Max(MathF.Abs(sin), MathF.Abs(cos));
        return Vector2.Clamp(area.Center + outward * area.Size / 2, Clip.Min, Clip.Max);
    }

    private void Add(uint texture, Rect area, Rect uv, ReadOnlySpan<Vector2> corners)
    {
        var quad = new Quad
        {
            Texture = texture,
            Red = Color.ToByte(_tint.R),
            Green = Color.ToByte(_tint.G),
            Blue = Color.ToByte(_tint.B),
            Alpha = Color.ToByte(_tint.A),
        };
        for (int i = 0; i < Quad.Corners; i++)
        {
            quad.Texels[i] = uv.PointAt((corners[i] - area.Min) / area.Size);
            quad.Points[i] = Vector3.Transform(new Vector3(corners[i], 0), _transform);
        }

        _quads.Add(quad);
    }

    private struct Quad
    {
        public const int Corners = 4;

        public uint Texture;
        public byte Red, Green, Blue, Alpha;
        public Corners<Vector2> Texels;
        public Corners<Vector3> Points;
    }

    [InlineArray(Quad.Corners)]
    private struct Corners<T>
    {
        private T _first;
    }
}
