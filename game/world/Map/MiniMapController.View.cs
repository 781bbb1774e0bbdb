namespace Tillhaven.Game;

// What the map's camera shows, and dragging it sideways.
public sealed partial class MiniMapController : IUpdatable
{
    private const float CameraY = 24;
    private const float CameraZ = -14;

    private float _startWpos;
    private bool _isOverMiniMap;

    /// <summary>Looks straight down, from a mount that is moved to suit each world's rows.</summary>
    public required Camera MiniMapCam { get; init; }

    /// <summary>The part of the screen that shows the camera's picture.</summary>
    public required Element Window { get; init; }

    public float ScrollingSpeed { get; init; } = 5;

    /// <summary>How far the camera can be dragged to the left and to the right.</summary>
    public (float Least, float Most) Bounds { get; private set; }

    public bool IsPointerOverMiniMap() => IsActive && Window.Contains(Input.Pointer);

    public void Update()
    {
        MiniMapCam.PictureSize = Vector2.Max(Vector2.One, Vector2.Round(Window.Size * Window.Node.WorldScale.X));
        if (_isOverMiniMap && Input.IsPointerDown && IsPointerOverMiniMap())
            Drag();
        else
            _isOverMiniMap = Input.WasPointerPressed && IsPointerOverMiniMap() && !IdleUI.IsPointerOverUIObject();

        _startWpos = Input.Pointer.X;
    }

    protected override void OnDisable() => _isOverMiniMap = false;

    private void Frame(MiniMapChart chart)
    {
        var area = chart.Area;
        MiniMapCam.Background = chart.SeaColor;
        Bounds = (area.Min.X, area.Max.X);
        MiniMapCam.OrthographicSize = area.Height / 2;
        MiniMapCam.Node.Parent?.Position = Vector3.UnitZ * (area.Center.Y - CameraZ);
    }

    private void CenterOnPlayer()
    {
        float x = Game.Player.Node.Position.X;
        var nearest = FocusOnSection ? Sections.MinBy(section => MathF.Abs(section.Node.Position.X - x)) : null;
        MoveCameraTo(nearest?.Node.Position.X ?? x);
        FocusOnSection = false;
    }

    private void Drag()
    {
        float shift = (_startWpos - Input.Pointer.X) / Screen.Height * MiniMapCam.OrthographicSize * ScrollingSpeed;
        MoveCameraTo(Math.Clamp(MiniMapCam.Node.LocalPosition.X + shift, Bounds.Least, Bounds.Most));
    }

    private void MoveCameraTo(float x) => MiniMapCam.Node.LocalPosition = new Vector3(x, CameraY, CameraZ);
}
