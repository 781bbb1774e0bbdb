using Silk.NET.OpenGL;

namespace Tillhaven.Desktop;

/// <summary>
/// Copies a depth texture, or parts of it, into the bound framebuffer by drawing it, and clears parts of it. A software
/// rasteriser blits depth on the thread that gives the orders, where a draw is shared among all of its threads.
/// </summary>
internal sealed unsafe class DepthCopy : IDisposable
{
    private const int SourceUnit = ShaderVariant.DepthCopyUnit;
    private const int CornersPerArea = 6;

    private const string VertexSource = """
        #version 330
        layout(location = 0) in vec2 corner;
        void main() { gl_Position = vec4(corner, 0.0, 1.0); }
        """;

    private const string CopySource = """
        #version 330
        uniform sampler2D depths;
        void main() { gl_FragDepth = texelFetch(depths, ivec2(gl_FragCoord.xy), 0).r; }
        """;

    private const string ClearSource = """
        #version 330
        void main() { gl_FragDepth = 1.0; }
        """;

    private readonly Gpu _gpu;
    private readonly uint _copyProgram;
    private readonly uint _clearProgram;
    private readonly uint _layout;
    private readonly uint _corners;
    private readonly uint _sampler;
    private Vector2[] _triangles = new Vector2[CornersPerArea * 64];

    public DepthCopy(Gpu gpu)
    {
        var gl = gpu.Gl;
        (_gpu, _layout, _corners, _sampler) = (gpu, gl.GenVertexArray(), gl.GenBuffer(), gl.GenSampler());
        _copyProgram = ShaderPrograms.Link(gl, "depth copy", VertexSource, CopySource);
        _clearProgram = ShaderPrograms.Link(gl, "depth clear", VertexSource, ClearSource);
        gl.UseProgram(_copyProgram);
        gl.Uniform1(gl.GetUniformLocation(_copyProgram, "depths"), SourceUnit);

        // The maps compare what they hold with a depth; the copy wants the depth itself. A sampler's own filter
        // would look for smaller images, which the maps lack.
        gl.SamplerParameter(_sampler, SamplerParameterI.CompareMode, (int)GLEnum.None);
        gl.SamplerParameter(_sampler, SamplerParameterI.MinFilter, (int)GLEnum.Nearest);
        gl.BindSampler((uint)SourceUnit, _sampler);

        gl.BindVertexArray(_layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _corners);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 2, VertexAttribPointerType.Float, false, (uint)sizeof(Vector2), null);
        gl.BindVertexArray(0);
    }

    /// <summary>Writes every depth of the texture into the bound framebuffer, which must be as large.</summary>
    public void DrawAll(uint texture)
    {
        Draw(texture, [new Rect(-Vector2.One, Vector2.One)]);

        // It covers the whole map, which is plenty to be getting on with.
        _gpu.StartPixels();
    }

    /// <summary>
    /// Writes the depths of the texture under some areas of clip space into the bound framebuffer, which must be as
    /// large, over whatever it holds there.
    /// </summary>
    public void Draw(uint texture, ReadOnlySpan<Rect> areas)
    {
        var gl = _gpu.Gl;
        gl.ActiveTexture(TextureUnit.Texture0 + SourceUnit);
        gl.BindTexture(GLEnum.Texture2D, texture);
        gl.ActiveTexture(TextureUnit.Texture0);
        DrawAreas(_copyProgram, areas);
    }

    /// <summary>Writes the farthest depth under some areas of clip space into the bound framebuffer.</summary>
    public void Clear(ReadOnlySpan<Rect> areas) => DrawAreas(_clearProgram, areas);

    private void DrawAreas(uint program, ReadOnlySpan<Rect> areas)
    {
        if (areas.IsEmpty)
            return;

        int corners = areas.Length * CornersPerArea;
        if (_triangles.Length < corners)
            Array.Resize(ref _triangles, Math.Max(corners, _triangles.Length * 2));
        for (int area = 0; area < areas.Length; area++)
        {
            var (low, high) = (areas[area].Min, areas[area].Max);
            ReadOnlySpan<Vector2> triangles = [low, new(high.X, low.Y), high, low, high, new(low.X, high.Y)];
            triangles.CopyTo(_triangles.AsSpan(area * CornersPerArea));
        }

        var gl = _gpu.Gl;
        gl.UseProgram(program);
        gl.BindVertexArray(_layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _corners);
        ReadOnlySpan<Vector2> vertices = _triangles.AsSpan(0, corners);
        gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.StreamDraw);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Always);
        gl.DepthMask(true);
        gl.Disable(EnableCap.CullFace);
        gl.DrawArrays(PrimitiveType.Triangles, 0, (uint)corners);

        // As raylib sets it, and the rest of the drawing expects.
        gl.DepthFunc(DepthFunction.Lequal);
        _gpu.CountDraw(corners / 3);
    }

    public void Dispose()
    {
        var gl = _gpu.Gl;
        gl.DeleteProgram(_copyProgram);
        gl.DeleteProgram(_clearProgram);
        gl.DeleteVertexArray(_layout);
        gl.DeleteBuffer(_corners);
        gl.DeleteSampler(_sampler);
    }
}
