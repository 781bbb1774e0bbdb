namespace Tillhaven.Game;

/// <summary>The farm's message box, which always has a picture and opens with a tick.</summary>
public sealed class PopUpInfoVariant : PopUpInfo
{
    public required Sprite DefaultSprite { get; init; }

    public override void Open(
        string title,
        string description,
        string acceptButton,
        string? declineButton,
        Sprite? image,
        Action<bool>? callback)
    {
        base.Open(title, description, acceptButton, declineButton, image ?? DefaultSprite, callback);
        UIUtility.OnPopupShow();
    }

    public override void ClosePopup(bool accepted)
    {
        UIUtility.OnButtonClicked((accepted ? AcceptButton : DeclineButton).Node, bump: true);
        base.ClosePopup(accepted);
    }
}
