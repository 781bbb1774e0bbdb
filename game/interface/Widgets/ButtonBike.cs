namespace Tillhaven.Game;

/// <summary>
/// Gets the farmer on and off the bike. It is green while there is a bike to ride, and red otherwise.
/// </summary>
public sealed class ButtonBike : Component
{
    public required Image PictoImage { get; init; }

    public required Sprite MountPicto { get; init; }

    public required Sprite UnMountPicto { get; init; }

    public required Image BGImage { get; init; }

    public required Sprite RedBG { get; init; }

    public required Sprite GreenBG { get; init; }

    /// <param name="active">Whether the farmer is on the bike.</param>
    public void SetState(bool active) => PictoImage.Sprite = active ? UnMountPicto : MountPicto;

    public void RefreshVisual() => BGImage.Sprite = GameController.GameSave.HasBike ? GreenBG : RedBG;

    public void OnBikeButtonClicked()
    {
        if (GameController.GameSave.HasBike)
            GameController.Instance.Player.ToggleBike();
        GameController.Instance.TriggerHaptics(HapticKind.SelectionChange);
    }
}
