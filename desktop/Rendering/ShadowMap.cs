using Silk.NET.OpenGL;

namespace Tillhaven.Desktop;

/// <summary>The depth of the scene as the sun sees it.</summary>
internal sealed unsafe class ShadowMap : IDisposable
{
    // Casters are pushed away from the sun by this many times their slope, against shading themselves.
    private const float SlopeBias = 1.5f;
    private const float ConstantBias = 4;

    private readonly GL _gl;
    private readonly uint _texture;
    private readonly uint _framebuffer;

    // A map is used in one of two ways. For a copy of another: where the loose casters have drawn since it was last
    // laid, and which drawing and mending of which map it was laid from. For a map that is mended: the squares of
    // its last mending, which its copies lay again.
    private readonly DrawnSquares _drawnSquares;
    private (ShadowMap? Map, int Drawing, int Mending) _copyOf;
    private int _drawings;
    private int _mendings;

    public ShadowMap(GL gl, Vector2 size)
    {
        (_gl, Size, _texture, _framebuffer) = (gl, size, gl.GenTexture(), gl.GenFramebuffer());
        _drawnSquares = new DrawnSquares(size);
        gl.ActiveTexture(TextureUnit.Texture0 + ShaderVariant.ShadowMapUnit);
        gl.BindTexture(GLEnum.Texture2D, _texture);
        gl.TexImage2D(
            GLEnum.Texture2D, 0, InternalFormat.DepthComponent16, (uint)size.X, (uint)size.Y, 0,
            GLEnum.DepthComponent, GLEnum.UnsignedShort, null);
        Set(GLEnum.TextureMinFilter, GLEnum.Linear);
        Set(GLEnum.TextureMagFilter, GLEnum.Linear);
        Set(GLEnum.TextureWrapS, GLEnum.ClampToEdge);
        Set(GLEnum.TextureWrapT, GLEnum.ClampToEdge);
        Set(GLEnum.TextureCompareMode, GLEnum.CompareRefToTexture);
        gl.ActiveTexture(TextureUnit.Texture0);

        gl.BindFramebuffer(GLEnum.Framebuffer, _framebuffer);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.DepthAttachment, GLEnum.Texture2D, _texture, 0);
        gl.DrawBuffer(GLEnum.None);
        gl.ReadBuffer(GLEnum.None);
    }

    /// <summary>From the sun's clip space to the map's coordinates and depths.</summary>
    public static Matrix4x4 ClipToMap { get; } =
        Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new Vector3(0.5f));

    public Vector2 Size { get; }

    /// <summary>Starts drawing on a clear map.</summary>
    public void BeginDrawing()
    {
        Bind();
        _gl.Clear(ClearBufferMask.DepthBufferBit);
        (_copyOf, _drawings) = (default, _drawings + 1);
        BeginCasters();
    }

    /// <summary>
    /// Starts drawing on a copy of another map of the same size. If this map holds a copy of the same drawing of it
    /// already, only where casters have drawn since, or it was mended, is copied again; so each caster drawn on this
    /// map must be marked with <see cref="Mark"/>, as <c>SceneRenderer.DrawLooseCasters</c> does.
    /// </summary>
    public void BeginDrawing(ShadowMap over, DepthCopy copy)
    {
        Bind();
        var (map, drawing, mending) = _copyOf;
        // The other map knows the squares of its last mending only.
        if (map != over || drawing != over._drawings || over._mendings - mending > 1)
            _drawnSquares.MarkAll();
        else if (over._mendings != mending)
            _drawnSquares.Mark(over._drawnSquares);
        if (_drawnSquares.IsAllDrawn)
            copy.DrawAll(over._texture);
        else
            copy.Draw(over._texture, _drawnSquares.Areas());
        _drawnSquares.Clear();
        (_copyOf, _drawings) = ((over, over._drawings, over._mendings), _drawings + 1);
        BeginCasters();
    }

    /// <summary>
    /// Starts drawing again where casters have come or gone, given by boxes around them in the world, which it clears.
    /// Only casters that <see cref="Touches"/> the cleared squares need drawing.
    /// </summary>
    public void BeginMending(IReadOnlyList<Bounds> changes, in Matrix4x4 worldToClip, DepthCopy copy)
    {
        Bind();
        _drawnSquares.Clear();
        for (int change = 0; change < changes.Count; change++)
            _drawnSquares.Mark(changes[change].Transformed(worldToClip));
        copy.Clear(_drawnSquares.Areas());
        _mendings++;
        BeginCasters();
    }

    /// <summary>Whether a caster inside this box of the map's clip space is to be drawn while mending.</summary>
    public bool Touches(in Bounds clipBox) => _drawnSquares.Touches(clipBox);

    /// <summary>Notes that a caster inside this box of the map's clip space has been drawn on it.</summary>
    public void Mark(in Bounds clipBox) => _drawnSquares.Mark(clipBox);

    /// <summary>Notes that a caster may have been drawn anywhere on the map.</summary>
    public void MarkAll() => _drawnSquares.MarkAll();

    /// <summary>Ends the drawing, and leaves this map where the view's shaders look for shadows.</summary>
    public void EndDrawing()
    {
        _gl.Disable(EnableCap.ScissorTest);
        _gl.Disable(EnableCap.PolygonOffsetFill);
        _gl.ActiveTexture(TextureUnit.Texture0 + ShaderVariant.ShadowMapUnit);
        _gl.BindTexture(GLEnum.Texture2D, _texture);
        _gl.ActiveTexture(TextureUnit.Texture0);
    }

    public void Dispose()
    {
        _gl.DeleteFramebuffer(_framebuffer);
        _gl.DeleteTexture(_texture);
    }

    private void Bind()
    {
        _gl.BindFramebuffer(GLEnum.Framebuffer, _framebuffer);
        _gl.Viewport(0, 0, (uint)Size.X, (uint)Size.Y);
    }

    private void BeginCasters()
    {
        // The outermost texels stay clear, so that whatever lies beyond the map reads as sunlit.
        _gl.Enable(EnableCap.ScissorTest);
        _gl.Scissor(1, 1, (uint)Size.X - 2, (uint)Size.Y - 2);
        _gl.Enable(EnableCap.PolygonOffsetFill);
        _gl.PolygonOffset(SlopeBias, ConstantBias);
    }

    private void Set(GLEnum parameter, GLEnum value) => _gl.TexParameter(GLEnum.Texture2D, parameter, (int)value);
}
