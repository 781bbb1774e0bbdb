namespace Tillhaven.Game;

/// <summary>One line of the settings: a picture that lights up, and a switch. All of it is one button.</summary>
public sealed class SettingSwitch : Component
{
    public required CustomButton Button { get; init; }

    /// <summary>What the picture stands on.</summary>
    public required Image Plate { get; init; }

    public required Sprite ActiveSprite { get; init; }

    public required Sprite UnactiveSprite { get; init; }

    public required ToggleButton Switch { get; init; }

    public void Show(bool isOn, bool instant)
    {
        Plate.Sprite = isOn ? ActiveSprite : UnactiveSprite;
        Switch.SetState(isOn, instant);
    }
}
