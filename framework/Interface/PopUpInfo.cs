namespace Tillhaven.Framework;

/// <summary>The message box: a text, perhaps a title and a picture, and one or two answers. It is used once.</summary>
public class PopUpInfo : PopUp
{
    private Action<bool>? _callback;
    private bool _isAnswered;

    public Label? TitleText { get; init; }

    public Image? Image { get; init; }

    public required Label DescriptionText { get; init; }

    public required CustomButton AcceptButton { get; init; }

    public required CustomButton DeclineButton { get; init; }

    /// <summary>Fills the box and shows it.</summary>
    /// <param name="declineButton">The text of the second button, which is hidden without one.</param>
    /// <param name="callback">Told whether the player accepted. The back key declines.</param>
    public virtual void Open(
        string title,
        string description,
        string acceptButton,
        string? declineButton,
        Sprite? image,
        Action<bool>? callback)
    {
        _callback = callback;
        Node.SetActive(true);
        Image?.Node.SetActive(image != null);
        Image?.Sprite = image;
        TitleText?.Node.SetActive(title.Length > 0);
        TitleText?.Text = title;
        DescriptionText.Text = description;
        AcceptButton.Init(acceptButton);
        DeclineButton.Node.SetActive(!string.IsNullOrEmpty(declineButton));
        DeclineButton.Init(declineButton ?? "");
    }

    public virtual void ClosePopup(bool accepted)
    {
        // A tap and the back key can both answer in one frame, while the box still stands: the first answer holds.
        if (_isAnswered)
            return;

        // Destruction waits for the end of the frame. Asking first means that a failing callback traps nobody.
        _isAnswered = true;
        Node.Destroy();
        _callback?.Invoke(accepted);
    }

    public override void CloseWithBackButton() => ClosePopup(false);

    protected override void OnStart()
    {
        AcceptButton.OnButtonClicked += () => ClosePopup(true);
        DeclineButton.OnButtonClicked += () => ClosePopup(false);
    }
}
