/*
 * Photographs subjects one at a time in a game runtime with a temporary data folder. The
 * constructor opens the window, starts the runtime and installs the content. Shoot then builds a
 * fresh stage, lets Arrange size the screen and add any lawn and camera needed, steps frames up to
 * each moment, and captures one picture per yaw before destroying the stage. Screen and lighting
 * are shared between subjects, so Arrange sets the screen size and shadow distance anew. Dispose
 * ends the runtime before deleting its folder.
 */
using SkiaSharp;
using Tillhaven.Content;
using Tillhaven.Desktop;
using Tillhaven.Framework;

namespace Tillhaven.Playtest;

/// <summary>One cell of a contact sheet.</summary>
internal sealed record Shot(string Caption, SKBitmap Picture);

/// <summary>An empty lawn in a runtime of its own, where subjects are put one by one and photographed.</summary>
internal sealed class Studio : IDisposable
{
    private const float FieldOfView = 25;
    private const float ScreenWidthInCells = 1.5f;

    // Even a still picture waits a little, for whatever lays itself out in its first frames.
    private const int FewestFrames = 2;

    /// <summary>
    /// Used as the bounds of a subject with no meshes, such as a particle effect: 3 wide, 2 high
    /// and 3 deep, resting on the ground.
    /// </summary>
    private static readonly Bounds RoomForEffects = new(new Vector3(-1.5f, 0, -1.5f), new Vector3(1.5f, 2, 1.5f));
    private static readonly Color Turf = Color.Hex(0x8CCB4E);

    private readonly SheetOptions _options;
    private readonly GameWindow _window = new("Contact sheet", (360, 640));
    private readonly Runtime _runtime;

    public Studio(SheetOptions options)
    {
        _options = options;
        string folder = Directory.CreateTempSubdirectory("tillhaven-sheet-").FullName;
        _runtime = new Runtime(new RuntimeOptions { DataFolder = folder, Seed = 1, Locale = "en-US" });
        // Subscribed before the content is installed, so that problems logged while installing are
        // reported as well.
        Log.Written += Report;
        GameContent.Install();
        Scenes.Root.AddChild("Localization").Add(new LocalizationManager());
    }

    /// <summary>Whether an exception reached the engine.</summary>
    public bool HasFailed { get; private set; }

    public List<Shot> Shoot(Subject subject)
    {
        var stage = Scenes.Root.AddChild("Stage");
        var (camera, bounds) = Arrange(stage, subject.Node);
        var shots = new List<Shot>();
        int firstFrame = Time.Frame;
        // Taken in rising order, whatever order was typed, because the subject plays on from one
        // moment to the next and frames cannot be undone.
        foreach (float moment in _options.Moments.Order())
        {
            // Frames are counted from the subject's arrival. Moment 0 waits 2 frames; moment 1.5
            // waits one and a half times FramesPerSecond, less those already stepped.
            while (Time.Frame - firstFrame < MathF.Max(FewestFrames, moment * Time.FramesPerSecond))
                _runtime.Step();

            foreach (float yaw in _options.Yaws)
            {
                if (camera != null)
                    Aim(camera, bounds, yaw);
                shots.Add(new Shot(Caption(subject, moment), _window.Capture()));
            }
        }

        stage.Destroy();
        _runtime.Step();
        return shots;
    }

    public void Dispose()
    {
        _window.Dispose();
        _runtime.Dispose();
        Directory.Delete(_runtime.Options.DataFolder, recursive: true);
    }

    private static Bounds BoundsOf(Node node)
    {
        var parts = node.GetAllInChildren<MeshRenderer>().ConvertAll(renderer => renderer.Bounds);
        return parts.Count == 0 ? RoomForEffects : parts.Aggregate((all, part) => all.Including(part));
    }

    private static void AddLawn(Node stage, float height)
    {
        const float far = 500;
        const float clearance = 0.01f;
        Vector3[] corners = [new(-far, 0, -far), new(-far, 0, far), new(far, 0, far), new(far, 0, -far)];
        var up = Vector3.UnitY;
        var lawn = new Mesh(corners, [up, up, up, up], [Turf, Turf, Turf, Turf], [0, 1, 2, 0, 2, 3]);
        stage.AddChild("Lawn", up * (height - clearance)).Add(new MeshRenderer(lawn) { CastsShadows = false });
    }

    private (Camera? Camera, Bounds Bounds) Arrange(Node stage, Node subject)
    {
        bool hasCamera = subject.GetAllInChildren<Camera>().Exists(camera => camera.PictureSize == null);
        bool isScreen = hasCamera || subject.GetInChildren<Canvas>() != null;
        int width = (int)(_options.CellSize * (isScreen ? ScreenWidthInCells : 1));
        Screen.Resize(width, isScreen ? (int)(width * Canvas.ReferenceSize.Y / Canvas.ReferenceSize.X) : width);
        // Puts back the default, which Aim overrides, so that a subject with its own camera does
        // not inherit the last one's distance.
        Lighting.Current.ShadowDistance = new Lighting().ShadowDistance;

        stage.AddChild(subject).SetActive(true);
        Play(subject, isScreen);
        var bounds = BoundsOf(subject);
        if (hasCamera)
            return (null, bounds);

        // A subject reaching below 0 pulls the lawn down with it, while one that floats leaves the
        // lawn at ground level.
        AddLawn(stage, MathF.Min(0, bounds.Min.Y));
        return (stage.AddChild("Camera").Add(new Camera { FieldOfView = FieldOfView, Background = Turf }), bounds);
    }

    private void Play(Node subject, bool isScreen)
    {
        if (!isScreen)
            subject.Get<ParticleEmitter>()?.Play();

        if (_options.State is { } state)
            subject.GetAllInChildren<Animator>().ForEach(animator => animator.Play(state));
    }

    private void Aim(Camera camera, Bounds bounds, float yaw)
    {
        // The floor keeps the camera off the centre of a subject with next to no size. With radius
        // 1 and zoom 1 the distance is 1 / tan(12.5 degrees), about 4.5, and zoom 2 halves it.
        float radius = MathF.Max(bounds.Extents.Length(), 0.05f);
        float distance = radius / _options.Zoom / MathF.Tan(float.DegreesToRadians(FieldOfView / 2));
        camera.Node.Angles = new Vector3(_options.Pitch, yaw, 0);
        camera.Node.Position = bounds.Center - camera.Node.Forward * distance;
        (camera.Near, camera.Far) = (distance / 20, distance * 20);
        Lighting.Current.ShadowDistance = distance + radius * 2;
    }

    private string Caption(Subject subject, float moment)
    {
        if (_options.Moments.Length > 1)
            return FormattableString.Invariant($"{subject.Name}  {moment} s");

        int triangles = subject.Node.GetAllInChildren<MeshRenderer>().Sum(renderer => renderer.Mesh.TriangleCount);
        return triangles == 0 ? subject.Name : $"{subject.Name}  ({triangles})";
    }

    /// <summary>
    /// Warnings are printed without counting as failure, while one unhandled exception leaves
    /// HasFailed set for good.
    /// </summary>
    private void Report(LogEntry entry)
    {
        HasFailed |= entry.Kind == LogKind.Unhandled;
        if (entry.Kind != LogKind.Info)
            Console.Error.WriteLine(entry);
    }
}
