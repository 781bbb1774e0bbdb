using Silk.NET.OpenGL;

namespace Tillhaven.Desktop;

/// <summary>
/// Copies a depth texture into the bound framebuffer by drawing it. A software rasteriser blits depth on the thread
/// that gives the orders, where a draw is shared among all of its threads.
/// </summary>
internal sealed class DepthCopy : IDisposable
{
    private const int SourceUnit = ShaderVariant.DepthCopyUnit;

    private const string VertexSource = """
        #version 330
        // One triangle that covers the whole target.
        void main()
        {
            vec2 corner = vec2((gl_VertexID & 1) * 4 - 1, (gl_VertexID & 2) * 2 - 1);
            gl_Position = vec4(corner, 0.0, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        uniform sampler2D depths;
        void main() { gl_FragDepth = texelFetch(depths, ivec2(gl_FragCoord.xy), 0).r; }
        """;

    private readonly Gpu _gpu;
    private readonly uint _program;
    private readonly uint _layout;
    private readonly uint _sampler;

    public DepthCopy(Gpu gpu)
    {
        var gl = gpu.Gl;
        (_gpu, _layout, _sampler) = (gpu, gl.GenVertexArray(), gl.GenSampler());
        _program = ShaderPrograms.Link(gl, "depth copy", VertexSource, FragmentSource);
        gl.UseProgram(_program);
        gl.Uniform1(gl.GetUniformLocation(_program, "depths"), SourceUnit);

        // The maps compare what they hold with a depth; the copy wants the depth itself. A sampler's own filter
        // would look for smaller images, which the maps lack.
        gl.SamplerParameter(_sampler, SamplerParameterI.CompareMode, (int)GLEnum.None);
        gl.SamplerParameter(_sampler, SamplerParameterI.MinFilter, (int)GLEnum.Nearest);
        gl.BindSampler((uint)SourceUnit, _sampler);
    }

    /// <summary>
    /// Writes every depth of the texture into the bound framebuffer, which must be as large and hold no nearer depth.
    /// </summary>
    public void Draw(uint texture)
    {
        var gl = _gpu.Gl;
        gl.ActiveTexture(TextureUnit.Texture0 + SourceUnit);
        gl.BindTexture(GLEnum.Texture2D, texture);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.UseProgram(_program);
        gl.BindVertexArray(_layout);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthMask(true);
        gl.Disable(EnableCap.CullFace);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        _gpu.CountDraw(1);

        // It covers the whole map, which is plenty to be getting on with.
        _gpu.StartPixels();
    }

    public void Dispose()
    {
        var gl = _gpu.Gl;
        gl.DeleteProgram(_program);
        gl.DeleteVertexArray(_layout);
        gl.DeleteSampler(_sampler);
    }
}
