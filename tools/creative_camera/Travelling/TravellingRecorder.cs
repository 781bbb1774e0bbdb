using System.Globalization;

namespace CreativeCamera;

/// <summary>Records two framings, and glides from one to the other with the interface out of the picture.</summary>
public sealed class TravellingRecorder : Component
{
    /// <summary>How far the interface slides down, and so the most that it may be tall.</summary>
    public const float SlideDistance = 600;

    private const float SlideSeconds = 2;

    /// <summary>How long the camera stands still at either end.</summary>
    private const float HoldSeconds = 3;

    private static readonly Color SetColor = new(0, 1, 0);

    private Point? _startPoint;
    private Point? _endPoint;
    private Tween[] _shot = [];

    public required Label StartSetText { get; init; }

    public required Label EndSetText { get; init; }

    /// <summary>In whole seconds.</summary>
    public required NumberEntry PlayInputDuration { get; init; }

    private static CreativeCameraManager Tool => CreativeCameraManager.Instance;

    private static Camera Camera => Tool.CreativeCameraScript.Camera;

    public void SetPoint(bool start)
    {
        (start ? ref _startPoint : ref _endPoint) =
            new Point(Camera.Node.Position, Camera.Node.Rotation, Camera.FieldOfView);
        var label = start ? StartSetText : EndSetText;
        (label.Text, label.Color) = ("Set", SetColor);
    }

    public void GoToPoint(bool start)
    {
        if ((start ? _startPoint : _endPoint) is { } point)
            JumpTo(point);
        else
            Log.Warning($"The {(start ? "start" : "end")} point is not set.");
    }

    public void OnPlayButtonClicked()
    {
        if (!int.TryParse(PlayInputDuration.Text, CultureInfo.InvariantCulture, out int duration))
            Log.Warning($"The duration \"{PlayInputDuration.Text}\" is no whole number of seconds.");
        else if (_startPoint == null || _endPoint == null || duration < 0)
            Log.Warning("Check if all points are set and that you set a duration");
        else
            Play(_startPoint, _endPoint, duration);
    }

    /// <summary>Leaves the camera where it is, and brings the interface back at once.</summary>
    public void StopShot()
    {
        foreach (var tween in _shot)
            tween.Kill();

        Tool.CreativeRoot.Node.KillTweens();
        Tool.CreativeRoot.AnchoredPosition = Tool.CreativeRoot.AnchoredPosition with { Y = 0 };
    }

    private static void JumpTo(Point point) => (Camera.Node.Position, Camera.Node.Rotation, Camera.FieldOfView) = point;

    private static Tween Glide(Tween tween) => tween.After(HoldSeconds).Ease(Tool.CameraSettings.Ease).Unscaled();

    private static Tween SlideInterface(float y) => Tool.CreativeRoot.TweenAnchoredY(y, SlideSeconds).Unscaled();

    private void Play(Point start, Point end, float seconds)
    {
        StopShot();
        JumpTo(start);
        SlideInterface(-SlideDistance);

        // Some eases overshoot, which could take the angle of view out of its range.
        var zoom = Tween.Value(start.PointFOV, end.PointFOV, seconds, Tool.CreativeCameraScript.SetFieldOfView);
        _shot =
        [
            Glide(Camera.Node.TweenPosition(end.PointPosition, seconds)),
            Glide(Camera.Node.TweenRotation(end.PointRotation, seconds)),
            Glide(zoom.LinkTo(Camera)),
            Tween.Delay(seconds + 2 * HoldSeconds, static () => SlideInterface(0)).LinkTo(Camera),
        ];
    }
}
