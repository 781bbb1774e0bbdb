namespace Tillhaven.Game;

/// <summary>Shows the drag that steers the farmer: a ring where it began, and a knob that leans its way.</summary>
public sealed class JoystickView : Component, ILateUpdatable
{
    private const float FadeSeconds = 0.12f;
    private const float HiddenScale = 0.7f;

    public required PlayerController Player { get; init; }

    public required ElementGroup Ring { get; init; }

    public required Element Knob { get; init; }

    /// <summary>How far the knob leaves the middle of the ring, in canvas units.</summary>
    public required float Travel { get; init; }

    public void LateUpdate()
    {
        bool isSteering = Player.IsSteering;
        Ring.Alpha = Scalars.MoveTowards(Ring.Alpha, isSteering ? 1 : 0, Time.UnscaledDelta / FadeSeconds);
        Ring.Node.SetActive(Ring.Alpha > 0);
        Ring.Node.LocalScale = new Vector3(float.Lerp(HiddenScale, 1, Ring.Alpha));
        if (!isSteering)
            return;

        Ring.Element.AnchoredPosition = Ring.Element.ScreenToAnchored(Player.StickOrigin);
        Knob.AnchoredPosition = Knob.ScreenToAnchored(Input.Pointer).ClampLength(Travel);
    }
}
