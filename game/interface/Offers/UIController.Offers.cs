namespace Tillhaven.Game;

// The popups that offer something for a video.
public sealed partial class UIController
{
    public required PopUpAd AdScreen { get; init; }

    public required PopUpRecap PopUpRecap { get; init; }

    public required PopupRain PopupRain { get; init; }

    /// <summary>Puts the game screen back in place of an offer that has been answered.</summary>
    public void CloseAdScreen()
    {
        AdScreen.Close();
        GameScreen.SetActive(true);
    }
}
