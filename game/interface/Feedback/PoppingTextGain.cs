namespace Tillhaven.Game;

/// <summary>
/// A text with a picture that pops up over the world, rises, fades, and goes back to its pool. One that would rise
/// into another that is showing starts above it.
/// </summary>
public sealed class PoppingTextGain : Component
{
    private const int LongestLargeText = 10;
    private const float LargeFontSize = 60;
    private const float SmallFontSize = 40;
    private const float UsualScale = 1.4f;
    private const float StartScaleShare = 0.7f;
    private const float Rise = 170;
    private const float FadeInSeconds = 0.15f;
    private const float RiseSeconds = 0.4f;
    private const float StaySeconds = 0.4f;
    private const float FadeOutSeconds = 0.3f;

    private float _scale;
    private float _restingY;
    private bool _isFading;

    public required Label TextAmount { get; init; }

    public required Image Icon { get; init; }

    public required ElementGroup Group { get; init; }

    public required Sprite CoinPicto { get; init; }

    /// <summary>Where it is and what it has still to rise, until it fades and is no longer in the way.</summary>
    internal PoppingTextLayout.Shown? Place =>
        Node.IsActiveSelf && !_isFading ? new(Footprint, _restingY - Node.Element.AnchoredPosition.Y) : null;

    /// <summary>The room that it takes up at its full size, in the coordinates of its layer.</summary>
    private Rect Footprint
    {
        get
        {
            var rect = Node.Element.Rect;
            return new Rect(rect.Min * _scale, rect.Max * _scale).Moved(Node.LocalPosition.AsVector2());
        }
    }

    private Action StartFading => field ??= () => _isFading = true;

    private Action GoBackToPool => field ??= () => GameController.Instance.GainPool.Drop(this);

    public void Init(string amount, Vector3 worldSpacePosition) =>
        Init(CoinPicto, amount, Color.Black, worldSpacePosition, UsualScale);

    public void Init(string amount, Vector3 worldSpacePosition, Color color, float scale, bool useCoinPicto) =>
        Init(useCoinPicto ? CoinPicto : null, amount, color, worldSpacePosition, scale);

    public void Init(CropData data, Vector3 worldSpacePosition)
    {
        string key = WorldController.Instance.GetCropLevel(data) == 1 ? "New!" : "LevelUp!";
        string text = LocalizationManager.Instance.Localize(key);
        Init(data.OutlinedIcon, text, Color.Black, worldSpacePosition, UsualScale);
    }

    public void Init(Sprite? picto, string text, Color textColor, Vector3 worldSpacePosition, float scale)
    {
        (TextAmount.Text, TextAmount.Color) = (text, textColor);
        TextAmount.FontSize = text.Length <= LongestLargeText ? LargeFontSize : SmallFontSize;
        Icon.Sprite = picto;
        Icon.Node.SetActive(picto != null);
        (_scale, _isFading) = (scale, false);

        // In front of the crops and the coins that fly on the same layer, which would hide what a sale brought.
        Node.SiblingIndex = int.MaxValue;
        Node.Position = GameController.Instance.GameCamera.WorldToScreen(worldSpacePosition).WithZ(0);
        StartClearOfOthers();

        Group.TweenAlpha(1, FadeInSeconds).From(0);
        Node.TweenScale(scale, RiseSeconds).From(StartScaleShare * scale);
        Node.Element.TweenAnchoredY(Rise, RiseSeconds).Relative().Ease(Ease.OutQuint);
        Group.TweenAlpha(0, FadeOutSeconds).After(RiseSeconds + StaySeconds).OnStart(StartFading)
            .OnComplete(GoBackToPool);
    }

    // The row is laid out now, rather than at the end of the frame, to be measured with its new text.
    private void StartClearOfOthers()
    {
        Node.Get<Layout>()?.Arrange();
        var element = Node.Element;
        float lift = UIController.Instance.LiftClearOfShownTexts(this, Footprint, Rise);
        element.AnchoredPosition += new Vector2(0, lift);
        _restingY = element.AnchoredPosition.Y + Rise;
    }
}
