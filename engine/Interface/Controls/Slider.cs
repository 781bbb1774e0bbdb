namespace Tillhaven.Engine;

/// <summary>A number chosen by pressing or dragging along a track.</summary>
public sealed class Slider : Component, IPointerHandler, IDragHandler
{
    /// <summary>Raised when the player moves it, and not when code sets <see cref="Value"/>.</summary>
    public event Action<float>? Changed;

    /// <summary>The image that fills up to the value. Its width is the whole range.</summary>
    public required Image Track { get; init; }

    /// <summary>A child of the track, which is anchored at the value.</summary>
    public required Element Knob { get; init; }

    public float Min { get; init; }

    public float Max { get; init; } = 1;

    public float Value
    {
        get => float.Lerp(Min, Max, Track.Fill);
        set
        {
            Track.Fill = Scalars.InverseLerp(Min, Max, value);
            Knob.AnchorMin = Knob.AnchorMax = Anchor.Left with { X = Track.Fill };
        }
    }

    void IPointerHandler.OnPointerDown() => FollowPointer();

    void IDragHandler.OnDrag() => FollowPointer();

    private void FollowPointer()
    {
        var track = Track.Element;
        float before = Value;
        float x = track.ScreenToLocal(Input.Pointer).X;
        Value = float.Lerp(Min, Max, Scalars.InverseLerp(track.Rect.Min.X, track.Rect.Max.X, x));
        if (Value != before)
            Guard.Raise(Changed, Value);
    }
}
