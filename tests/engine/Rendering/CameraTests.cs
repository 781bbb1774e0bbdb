/*
 * Checks how the camera maps between world, screen and clip space, which cameras make a renderer
 * visible, and how the sun's shadow view is fitted to what the camera sees. The constructor aims
 * one camera that the tests then move or reconfigure, and Project does the clip-space arithmetic
 * separately, as a measure to compare against. FitSun fits a new view to the camera's pose at the
 * moment of the call, so it matters whether it is called before or after a move.
 */
namespace Tillhaven.Engine.Tests;

public sealed class CameraTests : IDisposable
{
    private static readonly Vector2 MapSize = new(810, 1440);

    private readonly TestRuntime _run = new();
    private readonly Camera _camera = Scenes.Root.AddChild("Camera").Add(new Camera());

    public CameraTests()
    {
        // The angles come first because Forward follows from them. Backing off 20 units along it
        // leaves the camera looking straight at the world origin.
        _camera.Node.Angles = new Vector3(50, 20, 0);
        _camera.Node.Position = -_camera.Node.Forward * 20;
    }

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void What_is_drawn_lands_on_the_pixel_that_gameplay_is_told(bool isOrthographic)
    {
        _camera.IsOrthographic = isOrthographic;
        var point = new Vector3(2, 1, 3);

        var onScreen = _camera.WorldToScreen(point);
        // Clip space runs from -1 to 1, so adding one and halving gives a share of the screen: 0
        // lands on half its size.
        var drawn = (Project(point, _camera.WorldToClip).AsVector2() + Vector2.One) / 2 * Screen.Size;

        Near.Equal(onScreen.WithZ(0), new Vector3(drawn, 0));
        Near.Equal(point, _camera.ScreenToWorld(drawn, onScreen.Z));
        Assert.True(drawn.X > Screen.Width / 2 && drawn.Y > Screen.Height / 2, "Right is right, and farther is up.");
    }

    /// <summary>
    /// A disc has width, so one centred two pixels past the left edge still shows, while one 60
    /// pixels past it does not.
    /// </summary>
    [Theory]
    [InlineData(270, 480, 20, true)]
    [InlineData(-2, 480, 20, true)]
    [InlineData(-60, 480, 20, false)]
    [InlineData(600, 480, 20, false)]
    [InlineData(270, 1020, 20, false)]
    [InlineData(270, -60, 20, false)]
    [InlineData(270, 480, -5, false)]
    [InlineData(270, 480, 205, false)]
    public void A_renderer_is_visible_while_any_of_it_is_in_view(float x, float y, float depth, bool isVisible) =>
        Assert.Equal(isVisible, AddDisc(_camera.ScreenToWorld(new Vector2(x, y), depth)).IsVisible);

    [Fact]
    public void Only_running_cameras_that_show_its_layer_make_a_renderer_visible()
    {
        var disc = AddDisc(Vector3.Zero);

        _camera.Layers = LayerMask.All.Without(Layer.Default);
        Assert.False(disc.IsVisible);

        (_camera.Layers, _camera.IsEnabled) = (LayerMask.All, false);
        Assert.False(disc.IsVisible);
    }

    [Fact]
    public void The_main_camera_is_the_first_on_the_screen_whichever_was_enabled_last()
    {
        Scenes.Root.AddChild("Map").Add(new Camera { Order = 1 });
        // This camera has the lowest order, yet must not win: it has a picture size, so it does
        // not count as on the screen.
        Scenes.Root.AddChild("Booth").Add(new Camera { Order = -1, PictureSize = new Vector2(64) });
        _camera.IsEnabled = false;
        _camera.IsEnabled = true;

        Assert.Same(_camera, Camera.Main);
    }

    [Fact]
    public void The_sun_sees_all_the_ground_that_the_camera_does()
    {
        var sun = FitSun();

        foreach (var corner in (Vector2[])[new(0, 0), new(1, 0), new(0, 1), new(1, 1)])
        {
            var ray = _camera.ScreenToRay(corner * Screen.Size);
            // The ray meets the ground, y = 0, at a distance of -Origin.Y / Direction.Y; for the
            // ray through the middle that is 20.
            var seen = Project(ray.At(-ray.Origin.Y / ray.Direction.Y), sun.WorldToClip);
            Assert.True(Vector3.LessThanAll(Vector3.Abs(seen), Vector3.One), $"{corner} falls on {seen}.");
        }
    }

    [Fact]
    public void Shadows_keep_their_place_within_a_texel_while_the_camera_pans()
    {
        var before = Project(Vector3.Zero, FitSun().WorldToClip);
        _camera.Node.Position += new Vector3(1.234f, 0, -0.567f);

        // Clip space is two units wide, so half the shift times the map size is in texels: 0.2
        // across makes 81.
        var shift = (Project(Vector3.Zero, FitSun().WorldToClip) - before).AsVector2() / 2 * MapSize;

        Assert.True(Vector2.Distance(shift, Vector2.Round(shift)) < 0.01f, $"Moved by {shift} texels.");
    }

    [Fact]
    public void A_sun_view_with_room_serves_until_the_camera_has_moved_out_of_it()
    {
        var roomy = Assert.NotNull(SunView.Fit(_camera, Lighting.Current, MapSize, room: 1.25f));
        Assert.True(roomy.Serves(FitSun()));

        // The steps add up, ending (-0.5, 0, -1) from the start.
        foreach (var step in (Vector3[])[new(0.5f, 0, 0), new(0, 0, 1.5f), new(-1, 0, -2.5f)])
        {
            _camera.Node.Position += step;
            Assert.True(roomy.Serves(FitSun()), $"Not after a step of {step}.");
        }

        _camera.Node.Position += new Vector3(20, 0, 0);
        Assert.False(roomy.Serves(FitSun()));
        Assert.False(FitSun().Serves(roomy));
    }

    private static Vector3 Project(Vector3 point, Matrix4x4 toClip)
    {
        var clip = Vector4.Transform(point, toClip);
        return clip.AsVector3() / clip.W;
    }

    private static MeshRenderer AddDisc(Vector3 position) =>
        Scenes.Root.AddChild("Disc", position).Add(new MeshRenderer(ParticleShapes.Disc));

    private SunView FitSun() => Assert.NotNull(SunView.Fit(_camera, Lighting.Current, MapSize));
}
