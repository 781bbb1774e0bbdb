namespace CreativeCamera;

/// <summary>A number that is typed or slid. Text that is no number leaves it as it was.</summary>
public sealed class CameraParameter
{
    public required string Title { get; init; }

    public required Label TitleText { get; init; }

    public required NumberEntry Field { get; init; }

    public float Value { get; private set; }

    public void Start(float value)
    {
        Value = value;
        TitleText.Text = Title;
        Field.Show(value);
        Field.Changed += text =>
        {
            if (NumberEntry.Parse(text) is { } number)
                Value = number;
        };
    }
}
