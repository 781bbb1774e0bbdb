using System.Globalization;
using Quarro;

namespace Tillhaven.Framework;

/// <summary>
/// The root of a game's interface, on the node of its canvas. It knows which popups are open, answers the back key
/// and shows the message box.
/// </summary>
public partial class IdleUI : Singleton<IdleUI>, IUpdatable
{
    private const float TabletRatio = 1.3433334f;
    private const float TallPhoneRatio = 2.0444443f;

    private readonly List<PopUp> _openedPopUps = [];
    private Vector2 _checkedScreenSize;

    /// <summary>The parent of the game's popups. Each of its children carries a <see cref="PopUp"/>.</summary>
    public required Node PopUpRoot { get; init; }

    /// <summary>The parent of the message boxes.</summary>
    public required Node PopUpInfoRoot { get; init; }

    public required Template<PopUpInfo> PopUpInfoTemplate { get; init; }

    /// <summary>A message box made for asking for a rating, if the game has one.</summary>
    public Template<PopUpInfo>? CustomRatingPopUp { get; init; }

    public required Image LoadingBGImage { get; init; }

    public required Image LoadingSplashImage { get; init; }

    public required Label LoadingText { get; init; }

    public DeviceType DeviceType { get; private set; }

    /// <summary>Whether the game manager has finished its start-up.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>The popups that are open, oldest first.</summary>
    public IReadOnlyList<PopUp> OpenedPopUps => _openedPopUps;

    public bool IsPopupOpened => _openedPopUps.Count > 0;

    protected static float ScreenRatio => (float)Screen.Height / Screen.Width;

    /// <summary>The question asked before quitting, with the product's name as {0}.</summary>
    protected string STRING_EXITMSG { get; set; } = "";

    protected Canvas Canvas => field ??= Node.Require<Canvas>();

    /// <summary>Whether a press now belongs to the interface, and not to the scene behind it.</summary>
    public static bool IsPointerOverUIObject() => Current is { IsPopupOpened: true } || Pointer.IsOverInterface;

    public void Initialize() => IsInitialized = true;

    public void RegisterPopup(PopUp popup)
    {
        if (!_openedPopUps.Contains(popup))
            _openedPopUps.Add(popup);
    }

    public void UnRegisterPopup(PopUp popup) => _openedPopUps.Remove(popup);

    /// <summary>Opens a message box with texts that are already localised.</summary>
    /// <inheritdoc cref="PopUpInfo.Open"/>
    public void ShowMessage(
        string title,
        string description,
        string acceptButton,
        string? declineButton = null,
        Sprite? image = null,
        Action<bool>? callback = null) =>
        OpenMessage(PopUpInfoTemplate, title, description, acceptButton, declineButton, image, callback);

    /// <summary>Opens a message box with one answer. The texts are keys.</summary>
    public void ShowLocMessage(string description, string acceptButton, Action<bool>? callback = null) =>
        ShowLocMessage(description, acceptButton, null, null, callback);

    /// <summary>Opens a message box, with a second answer if there is a text for it. The texts are keys.</summary>
    public void ShowLocMessage(
        string description, string acceptButton, string? declineButton, Sprite? sprite, Action<bool>? callback)
    {
        var texts = LocalizationManager.Instance;
        var (accept, decline) = (texts.Localize(acceptButton), texts.Localize(declineButton));
        ShowMessage("", texts.Localize(description), accept, decline, sprite, callback);
    }

    /// <summary>As <see cref="ShowMessage"/>, in the <see cref="CustomRatingPopUp"/> if there is one.</summary>
    public void ShowRatingMessage(
        string title,
        string description,
        string acceptButton,
        string? declineButton = null,
        Sprite? image = null,
        Action<bool>? callback = null) =>
        OpenMessage(CustomRatingPopUp ?? PopUpInfoTemplate, title, description, acceptButton, declineButton, image,
            callback);

    public virtual void Update()
    {
        if (Screen.Size != _checkedScreenSize)
            CheckDevice();
        if (GameManagerBase.IsGameInitialized && Input.WasPressed(Key.Back))
            HandleBackButton();
    }

    /// <summary>Closes the front-most popup, or with none open asks whether to quit.</summary>
    public virtual void HandleBackButton()
    {
        if (IsPopupOpened)
            PopUpRoot.Children.LastOrDefault(child => child.IsActive)?.Require<PopUp>().CloseWithBackButton();
        else
            AskToQuit();
    }

    /// <summary>Called once the message about an ad that failed has been closed.</summary>
    public virtual void HandleAfterPopUps() { }

    [Command("Switches the whole interface off, or on again.")]
    public void ToggleUI() => Canvas.IsEnabled = !Canvas.IsEnabled;

    [Command("Tries the message box out: a second one tells how the first was answered.")]
    public void OnPopUpInfoButtonClicked(string title, string description, string acceptButton, string declineButton) =>
        ShowMessage(title, description, acceptButton, declineButton, callback: accepted =>
            ShowMessage("Response", "Popup was " + (accepted ? "accepted." : "rejected."), "Ok"));

    /// <summary>Where a game gives the sound and the look of a click on a <see cref="CustomButton"/>.</summary>
    protected internal virtual void PlayClickFeedback(Node button) { }

    protected override void OnCreate()
    {
        base.OnCreate();
        CheckDevice();
        DevConsole.Register(this);
    }

    /// <summary>Adapts to the shape of the screen, at creation and whenever the window is resized.</summary>
    protected virtual void CheckDevice()
    {
        _checkedScreenSize = Screen.Size;
        DeviceType = ScreenRatio switch
        {
            <= TabletRatio => DeviceType.iPad,
            > TallPhoneRatio => DeviceType.iPhoneX,
            _ => DeviceType.iPhone,
        };
        Canvas.MatchHeight = DeviceType == DeviceType.iPad ? 1 : null;
    }

    protected void AskToQuit()
    {
        string question = string.Format(CultureInfo.InvariantCulture, STRING_EXITMSG, Application.ProductName);
        var (yes, no) = (Translated(GameManagerBase.STRING_YES), Translated(GameManagerBase.STRING_NO));
        ShowMessage("", question, yes, no, callback: accepted =>
        {
            if (!accepted)
                return;

            GameManagerBase.Instance.SaveInPassing();
            Application.RequestQuit();
        });
    }

    // The answers are keys of the string table, as in every other message; a scene without one shows them as they are.
    private static string Translated(string key) => LocalizationManager.Current?.Localize(key) ?? key;

    private void OpenMessage(
        Template<PopUpInfo> template,
        string title,
        string description,
        string acceptButton,
        string? declineButton,
        Sprite? image,
        Action<bool>? callback) =>
        template.Instantiate(PopUpInfoRoot).Open(title, description, acceptButton, declineButton, image, callback);
}
