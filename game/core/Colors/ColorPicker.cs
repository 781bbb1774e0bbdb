namespace Tillhaven.Game;

/// <summary>Picks a colour by its hue on a slider, and by its saturation and brightness on a pad.</summary>
public sealed class ColorPicker : Component
{
    private const float DisabledAlpha = 0.4f;

    private Color _color;

    /// <summary>Raised when the player picks, and not when code sets <see cref="Color"/>.</summary>
    public event Action<Color>? Changed;

    public required Slider Hue { get; init; }

    public required Pad Shade { get; init; }

    /// <summary>The back of the pad, which shows the pure hue.</summary>
    public required Image HueImage { get; init; }

    /// <summary>The colour in hexadecimal digits.</summary>
    public required Label Code { get; init; }

    /// <summary>Dims the picker and lets the pointer through it while it has nothing to paint.</summary>
    public required ElementGroup Group { get; init; }

    /// <summary>Whether it paints something. Until then it shows no colour, as none is its own.</summary>
    public bool CanPaint
    {
        get => Group.BlocksPointer;
        set
        {
            (Group.BlocksPointer, Group.Alpha) = (value, value ? 1 : DisabledAlpha);
            Show(_color);
        }
    }

    /// <summary>Picking keeps its alpha.</summary>
    public Color Color
    {
        get => _color;
        set
        {
            var (hue, saturation, brightness) = value.ToHsv();
            (Hue.Value, Shade.Value) = (hue, new Vector2(saturation, brightness));
            Show(value);
        }
    }

    protected override void OnCreate()
    {
        Hue.Changed += _ => Pick();
        Shade.Changed += _ => Pick();
    }

    private void Pick()
    {
        Show(Color.FromHsv(Hue.Value, Shade.Value.X, Shade.Value.Y).WithAlpha(_color.A));
        Changed?.Invoke(_color);
    }

    private void Show(Color color) => (_color, Code.Text, HueImage.Color) =
        (color, CanPaint ? color.ToString() : "", Color.FromHsv(Hue.Value, 1, 1));
}
