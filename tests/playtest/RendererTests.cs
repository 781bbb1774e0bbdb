using System.Runtime.InteropServices;
using SkiaSharp;
using Tillhaven.Content;
using Tillhaven.Desktop;
using Tillhaven.Game;

namespace Tillhaven.Playtest.Tests;

/// <summary>Draws small scenes in this process, and looks at the pixels.</summary>
[Collection(InProcess)]
public sealed class RendererTests : IDisposable
{
    /// <summary>The tests that hold a runtime in this process, which can hold one at a time.</summary>
    public const string InProcess = "In-process runtime";

    private const float SecondsToMerge = 1;

    private static readonly Color Red = new(0.8f, 0.1f, 0.1f);
    private static readonly Mesh Crate = MeshBuilder.Box(1, 1, 1, Red).At(y: 0.5f).ToMesh();

    private readonly VirtualScreen _screen = new();
    private readonly TestRuntime _run = new();
    private readonly GameWindow _window;
    private readonly Camera _camera;

    public RendererTests()
    {
        // The window's library reads the C environment, of which .NET keeps a separate copy.
        Assert.Equal(0, SetNativeVariable("DISPLAY", _screen.Display, overwrite: 1));
        _window = new GameWindow("Test", (270, 480));
        _window.FitScreen();
        _camera = Scenes.Root.AddChild("Camera", new Vector3(0, 9, -7)).Add(new Camera());
        _camera.Node.LookAt(Vector3.Zero);
        Scenes.Root.AddChild("Ground").Add(new MeshRenderer(MeshBuilder.Tile(40, 40, new(0.7f, 0.7f, 0.7f)).ToMesh()));
    }

    public void Dispose()
    {
        _window.Dispose();
        _screen.Dispose();
        _run.Dispose();
    }

    [Fact]
    public void Four_of_the_largest_pictures_share_the_interface_atlas_without_emptying_it()
    {
        // Two such pictures in view at once used to empty the atlas twice in a frame, which made it four times as big.
        int emptied = 0;
        using var atlas = new Atlas(() => emptied++);
        var bounds = new SKRectI(0, 0, Atlas.LargestPicture, Atlas.LargestPicture);
        for (int picture = 0; picture < 4; picture++)
        {
            var key = new PatchKey(picture, bounds.Width, bounds.Height);
            atlas.Add(key, bounds, 0, static (canvas, _) => canvas.Clear());
        }

        Assert.Equal(0, emptied);
    }

    [Fact]
    public void An_atlas_too_small_for_one_screen_grows_only_as_much_as_that_screen_needs()
    {
        // Nine of the largest pictures in one frame empty it twice; it used to grow from 16 MB to 64 at once.
        using var atlas = new Atlas(() => { });
        var bounds = new SKRectI(0, 0, Atlas.LargestPicture, Atlas.LargestPicture);
        var sizes = new List<Vector2>();
        for (int picture = 0; picture < 25; picture++)
        {
            var uv = atlas.Add(new PatchKey(picture, bounds.Width, bounds.Height), bounds, 0, Clear).Uv;
            sizes.Add(new Vector2(bounds.Width, bounds.Height) / Vector2.Abs(uv.Max - uv.Min));
        }

        Assert.Equal(new Vector2(2048, 2048), sizes[0]);
        Assert.Equal(new Vector2(2048, 4096), sizes[8]);
        Assert.Equal(new Vector2(4096, 4096), sizes[^1]);
        Assert.Equal(3, sizes.Distinct().Count());

        static void Clear(SKCanvas canvas, int _) => canvas.Clear();
    }

    [Fact]
    public void Merging_changes_nothing_in_the_picture()
    {
        AddCrate(-1.5f).Tint = new Color(0.5f, 1, 1);
        AddCrate(0).Emission = new Color(0, 0.3f, 0);
        var mirrored = AddCrate(1.5f).Node;
        (mirrored.LocalScale, mirrored.LocalAngles) = (new Vector3(-0.5f, 2, 1), new Vector3(20, 30, 0));
        using var loose = _window.Capture();

        _run.Run(SecondsToMerge);
        using var merged = _window.Capture();

        int differing = loose.Pixels.Zip(merged.Pixels).Count(pair => Math.Abs(pair.First.Red - pair.Second.Red) > 8);
        Assert.InRange(differing, 0, 100);
        var shaded = new Vector3(-0.75f, 0, 0.4f);
        Assert.True(PixelAt(shaded).Red < PixelAt(new Vector3(0, 0, -3)).Red * 0.8f, "The crate casts a shadow.");
    }

    [Fact]
    public void A_mesh_looks_the_same_with_its_alike_vertices_made_one()
    {
        var crate = AddCrate(0);
        crate.Node.LocalAngles = new Vector3(20, 30, 0);

        // The two triangles of each face share an edge but not a colour.
        var colors = crate.Mesh.Colors;
        for (int i = 0; i < colors.Length; i++)
            colors[i] = i / 3 % 2 == 0 ? Red : Color.White;
        using var welded = _window.Capture();

        // A mesh that has changed is drawn with every vertex it has.
        crate.Mesh.MarkChanged();
        using var whole = _window.Capture();

        Assert.Equal(whole.Pixels, welded.Pixels);
    }

    [Fact]
    public void Any_change_to_a_merged_renderer_shows_in_the_next_picture()
    {
        var hidden = Layer.Named("Hidden");
        _camera.Layers = LayerMask.All.Without(hidden);
        Action<MeshRenderer>[] changes =
        [
            crate => crate.Node.SetActive(false),
            crate => crate.Node.Position += Vector3.UnitX * 2,
            crate => crate.Node.Layer = hidden,
            crate => crate.Tint = Color.Black,
            crate => crate.Material = new Material("Black") { Color = Color.Black },
            crate =>
            {
                Array.Fill(crate.Mesh.Colors, Color.Black);
                crate.Mesh.MarkChanged();
            },
        ];

        Assert.All(changes, change =>
        {
            var crate = AddCrate(0);
            _run.Run(SecondsToMerge);
            Assert.True(IsRedAtCrateTop());

            change(crate);

            Assert.False(IsRedAtCrateTop());
            crate.Node.Destroy();
        });
    }

    [Fact]
    public void A_renderer_shows_its_fade_all_the_way_even_if_it_stood_long_enough_to_be_merged()
    {
        var crate = AddCrate(0);
        _run.Run(SecondsToMerge);
        crate.FadeTint(Color.Black, seconds: 3 * SecondsToMerge);

        _run.Run(2 * SecondsToMerge);
        var twoThirds = PixelAt(Vector3.UnitY);
        _run.Run(2 * SecondsToMerge);

        Assert.InRange(twoThirds.Red, 30, 90);
        Assert.InRange(PixelAt(Vector3.UnitY).Red, 0, 10);
    }

    [Fact]
    public void The_shadow_of_a_merged_renderer_goes_with_it()
    {
        var crate = AddCrate(0);
        var (shaded, sunlit) = (new Vector3(0.75f, 0, 0.4f), new Vector3(0, 0, -3));
        _run.Run(SecondsToMerge);
        Assert.True(IsInShadow(shaded));

        crate.Node.Position -= Vector3.UnitZ * 1.5f;
        Assert.False(IsInShadow(shaded));
        Assert.True(IsInShadow(shaded - Vector3.UnitZ * 1.5f));

        Action[] removals = [() => crate.CastsShadows = false, () => crate.Node.SetActive(false)];
        foreach (var remove in removals)
        {
            _run.Run(SecondsToMerge);
            Assert.True(IsInShadow(shaded - Vector3.UnitZ * 1.5f));
            remove();
            Assert.False(IsInShadow(shaded - Vector3.UnitZ * 1.5f));
            crate.CastsShadows = true;
        }

        bool IsInShadow(Vector3 point) => PixelAt(point).Red < PixelAt(sunlit).Red * 0.8f;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_loose_renderer_takes_its_whole_shadow_along_as_it_moves(bool isAlsoPictured)
    {
        // The still crate keeps the sun's map of the merged casters, over which the loose one is drawn each frame.
        // A camera that draws a picture for the interface first has the frame's map to itself, for a view of its own.
        if (isAlsoPictured)
        {
            var booth = Scenes.Root.AddChild("Booth", new Vector3(5, 4, 2));
            booth.Add(new Camera { PictureSize = new Vector2(64) });
            booth.LookAt(Vector3.Zero);
        }

        AddCrate(-1.5f);
        var crate = AddCrate(0);
        var (toShadow, sunlit) = (new Vector3(0.75f, 0, 0.4f), new Vector3(0, 0, -3));
        _run.Run(SecondsToMerge);

        var step = Vector3.UnitZ * -1.5f;
        for (int move = 0; move < 4; move++, step = -step)
        {
            var before = crate.Node.Position;
            crate.Node.Position += step;
            Assert.True(IsInShadow(crate.Node.Position + toShadow), $"No shadow after move {move}.");
            Assert.False(IsInShadow(before + toShadow), $"A shadow left behind by move {move}.");
        }

        bool IsInShadow(Vector3 point) => PixelAt(point).Red < PixelAt(sunlit).Red * 0.8f;
    }

    [Fact]
    public void A_lit_thing_made_faint_for_a_while_keeps_its_shadow()
    {
        var crate = AddCrate(0);
        var (shaded, sunlit) = (new Vector3(0.75f, 0, 0.4f), new Vector3(0, 0, -3));
        _run.Run(SecondsToMerge);

        (crate.Material, crate.Tint) = (new Material("Faint") { IsTransparent = true }, Color.White.WithAlpha(0.4f));
        _run.Run(SecondsToMerge);

        Assert.True(PixelAt(shaded).Red < PixelAt(sunlit).Red * 0.8f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_figure_s_head_lays_no_shadow_on_its_own_face(bool isMerged)
    {
        // The skin is lit as a smooth ball. Its shadow, cast by the faces turned to the sun, lay on the jaw where the
        // shape turns from the sun, in jagged grey patches; the nose drew a streak across the cheek.
        var figure = new HumanBody(Outfits.BasePlayer).Build().Root;
        figure.SetParent(Scenes.Root);
        figure.LocalAngles = new Vector3(0, 180, 0);
        var head = figure.Find(Joints.Head)!.Get<MeshRenderer>()!;
        var centre = head.Bounds.Center;
        (_camera.Node.Position, _camera.FieldOfView) = (centre + new Vector3(0, 1, -3), 30);
        Lighting.Current.ShadowDistance = 18;
        _camera.Node.LookAt(centre);
        if (isMerged)
            _run.Run(SecondsToMerge);
        using var shadowed = _window.Capture();
        Lighting.Current.Shadows = ShadowQuality.Off;
        using var unshadowed = _window.Capture();

        // The lower half of the face, from the middle of the eyes down: the hat's shadow falls above it.
        var middle = _camera.WorldToScreen(centre).AsVector2();
        var side = _camera.WorldToScreen(centre + Vector3.UnitX * Face.Radius).AsVector2();
        float radius = Vector2.Distance(middle, side) * 0.9f;
        int darkened = 0, seen = 0;
        for (int y = (int)(middle.Y - radius); y < middle.Y; y++)
        {
            for (int x = (int)(middle.X - radius); x < middle.X + radius; x++)
            {
                if (Vector2.Distance(new Vector2(x, y), middle) > radius)
                    continue;

                int row = shadowed.Height - y;
                seen++;
                darkened += unshadowed.GetPixel(x, row).Red - shadowed.GetPixel(x, row).Red > 6 ? 1 : 0;
            }
        }

        Assert.True(seen > 1000, $"{seen} pixels of the face in view.");
        Assert.True(darkened < seen / 100, $"{darkened} of {seen} pixels of the face are in shadow.");
    }

    [Fact]
    public void Wool_partly_shorn_lies_in_no_shadow_of_the_curls_around_it()
    {
        // Paint sinks a curl among its neighbours, whose shadows turned a half-shorn patch grey.
        var wool = MiniGameTemplates.Sheep.Instantiate().Node.GetInChildren<Paintable>()!;
        var coat = wool.Node.Require<MeshRenderer>().Bounds;
        var patch = coat.Center + Vector3.UnitY * coat.Size.Y / 2;
        wool.Init();
        wool.Paint(patch, 0.02f, Color.White, 0.5f);
        (_camera.Node.Position, _camera.FieldOfView) = (patch + new Vector3(-1.2f, 2, -1.2f), 30);
        Lighting.Current.ShadowDistance = 5;
        _camera.Node.LookAt(patch);
        using var shadowed = _window.Capture();
        Lighting.Current.Shadows = ShadowQuality.Off;
        using var unshadowed = _window.Capture();

        var middle = _camera.WorldToScreen(patch).AsVector2();
        float radius = Vector2.Distance(middle, _camera.WorldToScreen(patch + Vector3.UnitX * 0.4f).AsVector2());
        int darkened = 0, seen = 0;
        for (int y = (int)(middle.Y - radius); y < middle.Y + radius; y++)
        {
            for (int x = (int)(middle.X - radius); x < middle.X + radius; x++)
            {
                // Cream or pink, and neither the straw nor the grass.
                var lit = unshadowed.GetPixel(x, shadowed.Height - y);
                if (Vector2.Distance(new Vector2(x, y), middle) > radius || lit.Blue < 150)
                    continue;

                seen++;
                darkened += lit.Red - shadowed.GetPixel(x, shadowed.Height - y).Red > 6 ? 1 : 0;
            }
        }

        Assert.True(seen > 1000, $"{seen} pixels of the wool in view.");
        Assert.True(darkened < seen / 100, $"{darkened} of {seen} pixels of the wool are in shadow.");
    }

    [Fact]
    public void Mending_the_sun_s_map_of_the_merged_casters_gives_what_drawing_it_whole_does()
    {
        var crates = Enumerable.Range(0, 9).Select(i => AddCrate((i % 3 - 1) * 1.3f)).ToList();
        for (int i = 0; i < crates.Count; i++)
            crates[i].Node.Position += Vector3.UnitZ * (i / 3 - 1) * 1.3f;
        _run.Run(SecondsToMerge);
        int whole = _window.DrawMeasured().Triangles;

        crates[4].Node.SetActive(false);
        int mending = _window.DrawMeasured().Triangles;
        Assert.True(mending < whole, $"{mending} triangles to mend the map, {whole} to draw it whole.");
        using var mended = _window.Capture();

        // A camera that sees other layers has the map drawn whole again.
        _camera.Layers = LayerMask.All.Without(Layer.Named("Hidden"));
        using var redrawn = _window.Capture();
        Assert.Equal(redrawn.Pixels, mended.Pixels);
    }

    [Fact]
    public void The_sun_draws_the_merged_casters_again_only_when_they_change()
    {
        var crates = Enumerable.Range(-2, 5).Select(i => AddCrate(i * 1.5f)).ToList();
        _run.Run(SecondsToMerge);
        _window.DrawMeasured();
        int kept = _window.DrawMeasured().Triangles;

        _camera.Node.Position += Vector3.UnitX * 0.2f;
        Assert.Equal(kept, _window.DrawMeasured().Triangles);

        crates[0].Node.Position += Vector3.UnitZ * 0.1f;
        int redrawn = _window.DrawMeasured().Triangles;
        Assert.True(redrawn > kept, $"{redrawn} triangles after a change, {kept} before it.");
        Assert.True(_window.DrawMeasured().Triangles < redrawn);
    }

    [Fact]
    public void A_see_through_backdrop_is_drawn_behind_all_else_that_is_see_through_however_near_its_middle()
    {
        // A pane over the crate and nearer the camera stands for the haze that rings the camera, whose middle lies
        // under it: sorted by its middle, it was drawn over the farther rain that falls in front of it.
        var backdrop = new Material("Backdrop", Shading.Unlit) { IsTransparent = true, IsBackdrop = true };
        var pane = MeshBuilder.Tile(4, 4, new Color(0.1f, 0.2f, 0.9f, 0.8f)).ToMesh();
        Scenes.Root.AddChild("Pane", new Vector3(0, 5, -3.5f)).Add(new MeshRenderer(pane) { Material = backdrop });
        var crate = MeshBuilder.Box(1, 1, 1, Red.WithAlpha(0.8f)).At(y: 0.5f).ToMesh();
        Scenes.Root.AddChild("Crate").Add(new MeshRenderer(crate) { Material = Material.Translucent });

        Assert.True(IsRedAtCrateTop(), $"{PixelAt(Vector3.UnitY)} at the top of the crate.");
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeVariable(string name, string value, int overwrite);

    private static MeshRenderer AddCrate(float x) =>
        Scenes.Root.AddChild("Crate", Vector3.UnitX * x).Add(new MeshRenderer(Crate.Copy()));

    private bool IsRedAtCrateTop() => PixelAt(Vector3.UnitY) is { Red: > 150, Green: < 60 };

    private SKColor PixelAt(Vector3 point)
    {
        using var picture = _window.Capture();
        var pixel = _camera.WorldToScreen(point);
        return picture.GetPixel((int)pixel.X, picture.Height - (int)pixel.Y);
    }
}
