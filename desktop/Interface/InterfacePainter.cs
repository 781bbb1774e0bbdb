using Raylib_cs;
using Image = Tillhaven.Engine.Image;

namespace Tillhaven.Desktop;

/// <summary>
/// Draws the canvases: those in the scene as the last of a camera's pass, and those on the screen over all.
/// </summary>
internal sealed class InterfacePainter : IDisposable
{
    // How far beyond its own element a world canvas is taken to reach, when asking whether it is in view.
    private const float WorldReach = 4;
    private const float LeastDensity = 1e-3f;

    private readonly Atlas _atlas;
    private readonly QuadBatch _batch;
    private readonly List<ShownElement> _shown = [];
    private readonly List<Sighting> _inView = [];
    private readonly SpriteRasteriser _sprites;
    private readonly ImagePainter _images;
    private readonly LabelPainter _labels;
    private Layout _screenLayout;

    public InterfacePainter(Gpu gpu, Func<Camera, Texture2D?> pictureOf)
    {
        _atlas = new Atlas(emptying: OnAtlasEmptying);
        _batch = new QuadBatch(gpu);
        _sprites = new SpriteRasteriser(_atlas);
        _images = new ImagePainter(_batch, _sprites, pictureOf);
        _labels = new LabelPainter(_batch, new GlyphRasteriser(_atlas));
    }

    /// <summary>Whether a plain opaque image covers the screen, so that the scene need not be drawn.</summary>
    public bool HidesScene()
    {
        ShownElement.CollectScreen(_shown);
        var screen = new Insets(0.5f, 0.5f).Shrink(new Rect(Vector2.Zero, Screen.Size));
        foreach (var (element, alpha, clip, _) in _shown)
        {
            if (element.Node.Get<Image>() is { IsRunning: true, Sprite: null, Fill: 1, Alpha: >= 1 }
                && alpha >= 1
                && element.Node.Rotation.IsIdentity
                && screen.Intersect(clip).Intersect(element.ScreenRect) == screen)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Lays out the screen canvases for <see cref="DrawScreen"/>. It sends nothing, so it can be done while the scene
    /// is still being drawn.
    /// </summary>
    public void LayOutScreen()
    {
        _screenLayout = Layout.Ahead;
        GatherScreen();
        if (_screenLayout == Layout.Ahead)
            _screenLayout = Layout.Done;
    }

    /// <summary>Draws the screen canvases over the whole viewport, as laid out, if they were.</summary>
    public void DrawScreen()
    {
        bool isLaidOut = _screenLayout == Layout.Done;
        _screenLayout = Layout.None;
        if (!isLaidOut)
            _batch.Discard();

        Begin(Matrix4x4.CreateOrthographicOffCenter(0, Screen.Width, 0, Screen.Height, -1, 1));
        if (!isLaidOut)
            GatherScreen();
        End();
    }

    private void GatherScreen()
    {
        var flatten = Matrix4x4.CreateScale(1, 1, 0);
        var screen = new Rect(Vector2.Zero, Screen.Size);
        for (int i = 0; i < Canvas.All.Count; i++)
        {
            float scale = Canvas.All[i].Scale;
            foreach (var shown in Collect(Canvas.All[i].Node))
            {
                var toScreen = shown.Element.Node.LocalToWorld;
                if (Matrix4x4.Invert(toScreen with { M33 = 1 }, out var toLocal))
                {
                    _batch.Begin(toScreen * flatten, shown.Clip.Intersect(screen).Transformed(toLocal));
                    Draw(shown, PixelGrid.OnScreen(toScreen, scale));
                }
            }
        }
    }

    /// <summary>Draws the world canvases that a camera sees, against the depth of what it has drawn.</summary>
    public void DrawWorld(Camera camera)
    {
        FindInView(camera);
        if (_inView.Count == 0)
            return;

        Begin(camera.WorldToClip);
        bool testsDepth = false;
        foreach (var sighting in _inView)
        {
            if (testsDepth == sighting.Canvas.IsAlwaysOnTop)
                SetDepthTest(testsDepth = !testsDepth);

            DrawCanvas(sighting, camera);
        }

        End();
    }

    public void Dispose()
    {
        _sprites.Dispose();
        _atlas.Dispose();
    }

    // The quads that are waiting still point at the old pictures. Those laid out ahead cannot be sent yet, as the
    // screen's framebuffer is not bound, so the screen is laid out again when it is drawn.
    private void OnAtlasEmptying()
    {
        if (_screenLayout == Layout.None)
            _batch.Flush();
        else
            _screenLayout = Layout.Stale;
    }

    // The batch holds nothing here, or only the screen as laid out, which must wait for the state that this sets.
    private void Begin(in Matrix4x4 toClip)
    {
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(toClip));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
    }

    private void End()
    {
        _batch.Flush();
        Rlgl.SetTexture(0);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private void SetDepthTest(bool isOn)
    {
        _batch.Flush();
        if (isOn)
            Rlgl.EnableDepthTest();
        else
            Rlgl.DisableDepthTest();
    }

    private static Matrix4x4 TurnToward(Camera camera, Node node) => Matrix4x4.CreateTranslation(-node.Position)
        * Matrix4x4.CreateFromQuaternion(camera.Node.Rotation * Quaternion.Conjugate(node.Rotation))
        * Matrix4x4.CreateTranslation(node.Position);

    private void FindInView(Camera camera)
    {
        _inView.Clear();
        var frustum = new Frustum(camera.WorldToClip);
        foreach (var canvas in WorldCanvas.All)
        {
            float span = canvas.Node.Get<Element>()?.ScreenRect.Size.Length() ?? 0;
            var (position, reach) = (canvas.Node.Position, new Vector3(WorldReach + span));
            if (!camera.Layers.Contains(canvas.Node.Layer) || !frustum.Touches(new(position - reach, position + reach)))
                continue;

            float depth = Vector3.Dot(position - camera.Node.Position, camera.Node.Forward);
            _inView.Add(new Sighting(canvas, MathF.Max(depth, camera.Near), _inView.Count));
        }

        _inView.Sort();
    }

    private void DrawCanvas(Sighting sighting, Camera camera)
    {
        var root = sighting.Canvas.Node;
        var turn = sighting.Canvas.FacesCamera ? TurnToward(camera, root) : Matrix4x4.Identity;
        var onePixel =
            camera.ScreenToWorld(Vector2.UnitY, sighting.Depth) - camera.ScreenToWorld(default, sighting.Depth);
        foreach (var shown in Collect(root))
        {
            var toWorld = shown.Element.Node.LocalToWorld * turn;
            float unit = MathF.Max(toWorld.X.AsVector3().Length(), toWorld.Y.AsVector3().Length());
            _batch.Begin(toWorld, Rect.Everywhere);
            Draw(shown, PixelGrid.Loose(unit / onePixel.Length()));
        }
    }

    private List<ShownElement> Collect(Node root)
    {
        _shown.Clear();
        ShownElement.Collect(root, _shown);
        return _shown;
    }

    private void Draw(ShownElement shown, PixelGrid grid)
    {
        if (shown.Alpha <= 0 || !(grid.Density > LeastDensity))
            return;

        var components = shown.Element.Node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Image { IsRunning: true, Alpha: > 0 } image)
                _images.Draw(image, shown.Element.Rect, grid, shown.Alpha);
            else if (components[i] is Label { IsRunning: true, Alpha: > 0 } label)
                _labels.Draw(label, grid, shown.Alpha);
        }
    }

    private enum Layout
    {
        None,
        Ahead,
        Stale,
        Done,
    }

    /// <summary>A world canvas in view. These sort into the order in which they are drawn.</summary>
    private readonly record struct Sighting(WorldCanvas Canvas, float Depth, int Index) : IComparable<Sighting>
    {
        private (bool, int, float, int) Rank => (Canvas.IsAlwaysOnTop, Canvas.Order, -Depth, Index);

        public int CompareTo(Sighting other) => Rank.CompareTo(other.Rank);
    }
}
