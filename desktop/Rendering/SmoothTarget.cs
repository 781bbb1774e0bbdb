/*
 * Keeps a multisampled colour and depth renderbuffer of one fixed size to draw into off screen. A
 * caller binds it, draws, then has ResolveInto average the samples into another framebuffer. The
 * size never changes after construction, so FramePainter disposes of it and makes another when the
 * screen's size differs.
 */
using Silk.NET.OpenGL;

namespace Tillhaven.Desktop;

/// <summary>A framebuffer with several samples to a pixel, whose average gives smooth edges.</summary>
internal sealed class SmoothTarget : IDisposable
{
    private const uint Samples = 4;

    private readonly GL _gl;
    private readonly uint _framebuffer;
    private readonly uint _colors;
    private readonly uint _depths;

    public SmoothTarget(GL gl, PixelArea area)
    {
        (_gl, Area, _framebuffer) = (gl, area, gl.GenFramebuffer());
        // Attach acts on whichever framebuffer is bound, so this must come before it, and after
        // Area is set.
        Bind();
        _colors = Attach(GLEnum.ColorAttachment0, InternalFormat.Rgba8);
        _depths = Attach(GLEnum.DepthAttachment, InternalFormat.DepthComponent24);
    }

    public PixelArea Area { get; }

    public void Bind()
    {
        _gl.BindFramebuffer(GLEnum.Framebuffer, _framebuffer);
        _gl.Viewport(0, 0, (uint)Area.Width, (uint)Area.Height);
    }

    /// <summary>Writes the picture into an area of the same size, and leaves that area ready to be drawn on.</summary>
    public void ResolveInto(uint framebuffer, PixelArea area)
    {
        _gl.BindFramebuffer(GLEnum.ReadFramebuffer, _framebuffer);
        _gl.BindFramebuffer(GLEnum.DrawFramebuffer, framebuffer);
        // OpenGL refuses to blit from a multisampled framebuffer between rectangles of different
        // sizes, so only the position may differ.
        _gl.BlitFramebuffer(
            0, 0, Area.Width, Area.Height, area.X, area.Y, area.X + area.Width, area.Y + area.Height,
            ClearBufferMask.ColorBufferBit, GLEnum.Nearest);
        // This target sets the read and draw bindings together, ending the split made above.
        _gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer);
        _gl.Viewport(area.X, area.Y, (uint)area.Width, (uint)area.Height);
    }

    public void Dispose()
    {
        _gl.DeleteFramebuffer(_framebuffer);
        _gl.DeleteRenderbuffer(_colors);
        _gl.DeleteRenderbuffer(_depths);
    }

    private uint Attach(GLEnum attachment, InternalFormat format)
    {
        uint storage = _gl.GenRenderbuffer();
        _gl.BindRenderbuffer(GLEnum.Renderbuffer, storage);
        // Both attachments need the same sample count, or the framebuffer is incomplete.
        _gl.RenderbufferStorageMultisample(GLEnum.Renderbuffer, Samples, format, (uint)Area.Width, (uint)Area.Height);
        _gl.FramebufferRenderbuffer(GLEnum.Framebuffer, attachment, GLEnum.Renderbuffer, storage);
        return storage;
    }
}
