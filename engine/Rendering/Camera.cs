namespace Tillhaven.Engine;

/// <summary>A view of the scene along its node's forward.</summary>
public sealed class Camera : Component
{
    /// <summary>Every camera that is running.</summary>
    public static Roster<Camera> All => PerRun<Roster<Camera>>.Value;

    /// <summary>The running camera that draws to the screen first, if any.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? main = null;
            foreach (var camera in All)
            {
                if (camera.PictureSize == null && (main == null || camera.Order < main.Order))
                    main = camera;
            }

            return main;
        }
    }

    /// <summary>Cameras on the screen draw from the lowest order to the highest, each over the last.</summary>
    public int Order { get; init; }

    /// <summary>The angle from the bottom of the view to its top, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public bool IsOrthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    public float Near { get; set; } = 0.3f;

    public float Far { get; set; } = 200;

    public LayerMask Layers { get; set; } = LayerMask.All;

    /// <summary>A camera that sees only flat pictures can spare itself the shadow map.</summary>
    public bool DrawsShadows { get; init; } = true;

    /// <summary>What lies behind the scene. With an alpha below 1, whatever was drawn before shows through.</summary>
    public Color Background { get; set; } = Color.Black;

    /// <summary>When set, the camera draws a picture of this many pixels for the interface, not the screen.</summary>
    public Vector2? PictureSize { get; set; }

    public Vector2 ViewSize => PictureSize ?? Screen.Size;

    public float Aspect => ViewSize.X / ViewSize.Y;

    /// <summary>From the world to clip space, where all that is in view lies from -1 to 1 on each axis.</summary>
    public Matrix4x4 WorldToClip => Matrix4x4.CreateTranslation(-Node.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Node.Rotation))
        * Projection();

    internal static bool AnySees(in Bounds bounds, Layer layer)
    {
        foreach (var camera in All)
        {
            if (camera.Layers.Contains(layer) && camera.Sees(bounds))
                return true;
        }

        return false;
    }

    /// <summary>x and y from 0 to 1 across the view; z is the distance ahead, negative behind the camera.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var local = Node.DirectionToLocal(point - Node.Position);
        return new Vector3(local.AsVector2() / HalfViewAt(local.Z) / 2 + new Vector2(0.5f), local.Z);
    }

    /// <summary>x and y in pixels; z is the distance ahead, negative behind the camera.</summary>
    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * new Vector3(ViewSize, 1);

    /// <summary>The point at this pixel that lies <paramref name="depth"/> ahead of the camera.</summary>
    public Vector3 ScreenToWorld(Vector2 pixel, float depth)
    {
        var across = (pixel / ViewSize * 2 - Vector2.One) * HalfViewAt(depth);
        return Node.Position + Node.DirectionToWorld(new Vector3(across, depth));
    }

    public Ray ScreenToRay(Vector2 pixel)
    {
        var origin = ScreenToWorld(pixel, Near);
        return new Ray(origin, ScreenToWorld(pixel, Far) - origin);
    }

    /// <summary>Whether any of the box may be in view.</summary>
    public bool Sees(in Bounds bounds) => new Frustum(WorldToClip).Touches(bounds);

    protected override void OnEnable() => All.Add(this);

    protected override void OnDisable() => All.Remove(this);

    private Matrix4x4 Projection()
    {
        var scale = Vector2.One / HalfViewAt(1);
        float depth = Far - Near;
        var projection = new Matrix4x4 { M11 = scale.X, M22 = scale.Y };
        return IsOrthographic
            ? projection with { M33 = 2 / depth, M43 = -(Far + Near) / depth, M44 = 1 }
            : projection with { M33 = (Far + Near) / depth, M43 = -2 * Far * Near / depth, M34 = 1 };
    }

    private Vector2 HalfViewAt(float depth)
    {
        float halfHeight = IsOrthographic
            ? OrthographicSize
            : depth * MathF.Tan(float.DegreesToRadians(FieldOfView / 2));
        return new Vector2(halfHeight * Aspect, halfHeight);
    }
}
