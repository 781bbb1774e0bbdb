/*
 * Opens the world map centred on the player, who is held still until closing it calls
 * CanMove(true).
 */
namespace Tillhaven.Game;

/// <summary>The HUD's button that opens the world map.</summary>
public sealed class MapButton : Component
{
    public void OnClick_OpenMap()
    {
        var map = MiniMapController.Instance;
        map.FocusOnSection = false;
        map.SetVisible(true, "Button");
        // SetVisible refuses while PopupRain is open, and with no map to close, OnClosed would not
        // free the player.
        if (!map.IsActive)
            return;

        GameController.Instance.Player.CanMove(false);
        FarmSoundManager.Instance.Play("MapOpening");
    }
}
