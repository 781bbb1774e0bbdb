using Silk.NET.OpenGL;

namespace Tillhaven.Desktop;

/// <summary>Paints the play area: the pictures for the interface, the cameras in order, then the interface.</summary>
internal sealed class FramePainter : IDisposable
{
    private readonly GL _gl;
    private readonly SceneRenderer _scene;
    private readonly CameraPictures _pictures;
    private readonly InterfacePainter _interface;
    private readonly Action<Camera, SmoothTarget> _drawPicture;
    private readonly List<Camera> _cameras = [];
    private SmoothTarget? _target;

    public FramePainter(Gpu gpu)
    {
        _gl = gpu.Gl;
        _scene = new SceneRenderer(gpu);
        _pictures = new CameraPictures(gpu);
        _interface = new InterfacePainter(gpu, _pictures.Find);
        _drawPicture = (camera, target) => DrawCamera(camera, target, isOverlay: false);
    }

    /// <summary>Paints an area of a framebuffer that is as large as the <see cref="Screen"/>.</summary>
    public void Paint(uint framebuffer, PixelArea area)
    {
        _scene.BeginFrame();
        _pictures.Refresh(_drawPicture);
        var scene = _interface.HidesScene() ? null : PaintScene();

        // While a software rasteriser's threads finish the scene, this thread has the interface to lay out.
        _interface.LayOutScreen();
        scene?.ResolveInto(framebuffer, area);
        _gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer);
        _gl.Viewport(area.X, area.Y, (uint)area.Width, (uint)area.Height);
        _interface.DrawScreen();
    }

    public void Dispose()
    {
        _target?.Dispose();
        _interface.Dispose();
        _pictures.Dispose();
        _scene.Dispose();
    }

    private SmoothTarget PaintScene()
    {
        var target = TargetForScreen();
        FindShowingCameras();
        for (int i = 0; i < _cameras.Count; i++)
            DrawCamera(_cameras[i], target, isOverlay: i > 0);
        if (_cameras.Count == 0)
            Blank(target);

        return target;
    }

    private void DrawCamera(Camera camera, SmoothTarget target, bool isOverlay)
    {
        _scene.Draw(camera, target, isOverlay);
        _interface.DrawWorld(camera);
    }

    private void Blank(SmoothTarget target)
    {
        target.Bind();
        _gl.ClearColor(0, 0, 0, 1);
        _gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    private SmoothTarget TargetForScreen()
    {
        var area = PixelArea.OfSize(Screen.Size);
        if (_target?.Area == area)
            return _target;

        _target?.Dispose();
        return _target = new SmoothTarget(_gl, area);
    }

    // A camera with a solid background hides those before it, so they are not drawn at all.
    private void FindShowingCameras()
    {
        _cameras.Clear();
        foreach (var camera in Camera.All)
        {
            if (camera.PictureSize == null)
                _cameras.Add(camera);
        }

        _cameras.Sort(static (left, right) => left.Order.CompareTo(right.Order));
        _cameras.RemoveRange(0, Math.Max(0, _cameras.FindLastIndex(static camera => camera.Background.A >= 1)));
    }
}
