namespace CreativeCamera;

/// <summary>The knob of the thumbstick, which is red while it is held.</summary>
public sealed class Stick : Component, IPointerHandler
{
    private static readonly Color Held = new(1, 0, 0);

    public event Action? OnStickDown;

    public event Action? OnStickUp;

    public required Image Image { get; init; }

    public void OnPointerDown()
    {
        OnStickDown?.Invoke();
        Image.Color = Held;
    }

    public void OnPointerUp()
    {
        OnStickUp?.Invoke();
        Image.Color = Color.White;
    }

    /// <summary>A press called off under a page lets go of the knob, as its release would.</summary>
    public void OnPressCalledOff() => OnPointerUp();

    protected override void OnDisable() => Image.Color = Color.White;
}
