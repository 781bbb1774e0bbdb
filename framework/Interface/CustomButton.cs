namespace Tillhaven.Framework;

/// <summary>
/// A button that clicks on a release over it, can be greyed out, and saves the game after its handlers have run.
/// </summary>
public class CustomButton : Component
{
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    public event Action? OnButtonClicked;

    /// <summary>Whether a click gives the common sound and ripple.</summary>
    public bool OnClickRippleFeedback { get; set; } = true;

    /// <summary>Whether the label and <see cref="ImagesToDeActivate"/> change colour with the background.</summary>
    public bool RefreshColors { get; set; } = true;

    public Label? LabelText { get; set; }

    /// <summary>Images that take the label's colour.</summary>
    public IReadOnlyList<Image> ImagesToDeActivate { get; set; } = [];

    /// <summary>The background, whose shadow is the bevel. Unset, it is the image on the button's own node.</summary>
    public Image? ButtonImage { get; set; }

    public Color ActiveColor { get; set; } = Color.White;

    public Color UnactiveColor { get; set; } = Color.White;

    public Color ButtonTextActiveColor { get; set; } = Color.Black;

    public Color ButtonTextInactiveColor { get; set; } = Color.Black;

    public Color ActiveBevelColor { get; set; } = Grey;

    public Color UnactiveBevelColor { get; set; } = Grey;

    public bool IsClickable
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Refresh();
        }
    } = true;

    private Button EventTrigger => field ??= Node.Get<Button>() ?? Node.Add(new Button());

    public void Init(string label) => LabelText?.Text = label;

    /// <summary>Takes the colours of its state. Until the first call it has those that it was built with.</summary>
    public virtual void Refresh()
    {
        if (RefreshColors)
            ColorLabel(IsClickable ? ButtonTextActiveColor : ButtonTextInactiveColor);

        if ((ButtonImage ?? Node.Get<Image>()) is { } background)
        {
            background.Color = IsClickable ? ActiveColor : UnactiveColor;
            background.ShadowColor = IsClickable ? ActiveBevelColor : UnactiveBevelColor;
        }

        EventTrigger.IsEnabled = IsClickable;
    }

    public virtual void OnClick()
    {
        if (OnButtonClicked is { } handlers)
        {
            handlers();
            if (GameManagerBase.IsGameInitialized)
                GameManagerBase.Instance.SaveGame();
        }

        if (OnClickRippleFeedback)
            IdleUI.Current?.PlayClickFeedback(ButtonImage?.Node ?? Node);
    }

    public virtual void OnButtonDown() { }

    protected override void OnCreate()
    {
        // A press clicks only when it ends on the button. A player who slides off it has changed their mind, as its
        // face, which rises again, says: an answer of yes to quitting or to a loss must not come of it.
        EventTrigger.Pressed += OnButtonDown;
        EventTrigger.Clicked += OnClick;
    }

    private void ColorLabel(Color color)
    {
        LabelText?.Color = color;
        for (int i = 0; i < ImagesToDeActivate.Count; i++)
            ImagesToDeActivate[i].Color = color;
    }
}
