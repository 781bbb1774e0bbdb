namespace Tillhaven.Engine;

/// <summary>A view of the scene along its node's forward.</summary>
public sealed class Camera : Component
{
    /// <summary>Every camera that is running.</summary>
    public static Roster<Camera> All => PerRun<Roster<Camera>>.Value;

    /// <summary>The first running camera that draws to the screen, if any.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var camera in All)
            {
                if (camera.PictureSize == null)
                    return camera;
            }

            return null;
        }
    }

    /// <summary>The angle from the bottom of the view to its top, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public bool IsOrthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    public float Near { get; set; } = 0.3f;

    public float Far { get; set; } = 200;

    public LayerMask Layers { get; set; } = LayerMask.All;

    public Color Background { get; set; } = Color.Black;

    /// <summary>When set, the camera draws a picture of this many pixels for the interface, not the screen.</summary>
    public Vector2? PictureSize { get; set; }

    public Vector2 ViewSize => PictureSize ?? Screen.Size;

    public float Aspect => ViewSize.X / ViewSize.Y;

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
    public bool Sees(in Bounds bounds)
    {
        var toLocal = Matrix4x4.CreateTranslation(-Node.Position)
            * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Node.Rotation));
        var local = bounds.Transformed(toLocal);
        var half = HalfViewAt(local.Max.Z);
        return local.Intersects(new Bounds(new Vector3(-half, Near), new Vector3(half, Far)));
    }

    protected override void OnEnable() => All.Add(this);

    protected override void OnDisable() => All.Remove(this);

    private Vector2 HalfViewAt(float depth)
    {
        float halfHeight = IsOrthographic
            ? OrthographicSize
            : depth * MathF.Tan(float.DegreesToRadians(FieldOfView / 2));
        return new Vector2(halfHeight * Aspect, halfHeight);
    }
}
