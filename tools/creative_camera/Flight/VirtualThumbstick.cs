/*
 * Turns presses into state that CreativeCameraScript reads each frame while the tool is enabled. A
 * press on the knob sets _down, and from then on Update follows the pointer until the release
 * clears it. The buttons need no update: each flag holds whatever its setter was last told.
 * Disabling the component puts the knob, the value and the flags back to rest.
 */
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

    /// <summary>
    /// If both flags of a pair are set, CreativeCameraScript takes the first, here the left, rather
    /// than cancelling them out.
    /// </summary>
    public bool LeftYawButtonIsDown { get; private set; }

    public bool RightYawButtonIsDown { get; private set; }

    public bool UpPitchButtonIsDown { get; private set; }

    public bool DownPitchButtonIsDown { get; private set; }

    public bool ForwardButtonIsDown { get; private set; }

    public bool BackwardButtonIsDown { get; private set; }

    public bool MoveUpButtonIsDown { get; private set; }

    public bool MoveDownButtonIsDown { get; private set; }

    public void LeftYawButtonDown(bool isDown) => LeftYawButtonIsDown = isDown;

    public void RightYawButtonDown(bool isDown) => RightYawButtonIsDown = isDown;

    public void UpPitchButtonDown(bool isDown) => UpPitchButtonIsDown = isDown;

    public void DownPitchButtonDown(bool isDown) => DownPitchButtonIsDown = isDown;

    public void ForwardButtonDown(bool isDown) => ForwardButtonIsDown = isDown;

    public void BackwardButtonDown(bool isDown) => BackwardButtonIsDown = isDown;

    public void MoveUpButtonDown(bool isDown) => MoveUpButtonIsDown = isDown;

    public void MoveDownButtonDown(bool isDown) => MoveDownButtonIsDown = isDown;

    public void Update()
    {
        if (!_down)
            return;

        var offset = Stick.Element.ScreenToAnchored(Input.Pointer);
        Stick.Element.AnchoredPosition = offset.ClampLength(Radius);
        // Taken from the offset before it is shortened, with each axis limited on its own. With a
        // Radius of 100, a pointer at (200, 50) gives (1, 0.5), though the knob stops 100 from its
        // anchor. Radius must not be zero.
        Value = Vector2.Clamp(offset / Radius, -Vector2.One, Vector2.One);
    }

    protected override void OnCreate()
    {
        Stick.OnStickDown += () => _down = true;
        Stick.OnStickUp += LetGoOfStick;
    }

    // What is hidden never hears of its release.
    protected override void OnDisable()
    {
        LetGoOfStick();
        LeftYawButtonIsDown = RightYawButtonIsDown = UpPitchButtonIsDown = DownPitchButtonIsDown = false;
        ForwardButtonIsDown = BackwardButtonIsDown = MoveUpButtonIsDown = MoveDownButtonIsDown = false;
    }

    /// <summary>
    /// Clearing Value alone would not do: while _down is set, Update works it out again from the
    /// pointer.
    /// </summary>
    private void LetGoOfStick() => (_down, Value, Stick.Element.AnchoredPosition) = (false, Vector2.Zero, Vector2.Zero);
}
