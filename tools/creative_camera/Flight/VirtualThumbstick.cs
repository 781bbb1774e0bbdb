namespace CreativeCamera;

/// <summary>The stick that slides the camera over the ground, and the eight buttons that act while held.</summary>
public sealed class VirtualThumbstick : Component, IUpdatable
{
    private bool _down;

    /// <summary>The knob, which rests on its anchor.</summary>
    public required Stick Stick { get; init; }

    /// <summary>How far the knob reaches, in canvas units.</summary>
    public required float Radius { get; init; }

    /// <summary>From -1 to 1 on each axis.</summary>
    public Vector2 Value { get; private set; }

    public bool LeftYawButtonIsDown { get; set; }

    public bool RightYawButtonIsDown { get; set; }

    public bool UpPitchButtonIsDown { get; set; }

    public bool DownPitchButtonIsDown { get; set; }

    public bool ForwardButtonIsDown { get; set; }

    public bool BackwardButtonIsDown { get; set; }

    public bool MoveUpButtonIsDown { get; set; }

    public bool MoveDownButtonIsDown { get; set; }

    public void Update()
    {
        if (!_down)
            return;

        var offset = Stick.Element.ScreenToAnchored(Input.Pointer);
        Stick.Element.AnchoredPosition = offset.ClampLength(Radius);
        Value = Vector2.Clamp(offset / Radius, -Vector2.One, Vector2.One);
    }

    protected override void OnCreate()
    {
        Stick.StickDown += () => _down = true;
        Stick.StickUp += LetGoOfStick;
    }

    // What is hidden never hears of its release.
    protected override void OnDisable()
    {
        LetGoOfStick();
        LeftYawButtonIsDown = RightYawButtonIsDown = UpPitchButtonIsDown = DownPitchButtonIsDown = false;
        ForwardButtonIsDown = BackwardButtonIsDown = MoveUpButtonIsDown = MoveDownButtonIsDown = false;
    }

    private void LetGoOfStick() => (_down, Value, Stick.Element.AnchoredPosition) = (false, Vector2.Zero, Vector2.Zero);
}
