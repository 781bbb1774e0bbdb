namespace Tillhaven.Game;

/// <summary>A two-way switch, whose knob slides to the right for on.</summary>
public sealed class ToggleButton : Component
{
    private const float SlideSeconds = 0.25f;

    public required Color Active { get; init; }

    public required Color Desactive { get; init; }

    public required Image Frame { get; init; }

    /// <summary>The knob.</summary>
    public required Element Checkmark { get; init; }

    /// <summary>How far from the middle the knob rests.</summary>
    public required float MaxPosCheckmark { get; init; }

    public void SetState(bool state, bool instant)
    {
        var (color, x) = state ? (Active, MaxPosCheckmark) : (Desactive, -MaxPosCheckmark);
        Frame.KillTweens();
        Checkmark.KillTweens();
        if (instant)
        {
            (Frame.Color, Checkmark.AnchoredPosition) = (color, new Vector2(x, 0));
            return;
        }

        Frame.TweenColor(color, SlideSeconds);
        Checkmark.TweenAnchoredX(x, SlideSeconds);
    }
}
