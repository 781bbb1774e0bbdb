using System.Globalization;

namespace CreativeCamera;

/// <summary>A text field for a number, with a slider that writes whole numbers into it.</summary>
public sealed class NumberEntry
{
    private readonly TextField _field;
    private readonly Slider _slider;

    public NumberEntry(TextField field, Slider slider)
    {
        (_field, _slider) = (field, slider);
        field.Changed += text =>
        {
            slider.Value = Parse(text) ?? slider.Value;
            Changed?.Invoke(text);
        };
        slider.Changed += value =>
        {
            Show(MathF.Round(value));
            Changed?.Invoke(Text);
        };
    }

    /// <summary>Raised with the text when the user changes it, either way.</summary>
    public event Action<string>? Changed;

    public string Text => _field.Text;

    public static float? Parse(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float number)
        && float.IsFinite(number)
            ? number
            : null;

    public void Show(float value) =>
        (_field.Text, _slider.Value) = (value.ToString(CultureInfo.InvariantCulture), value);
}
