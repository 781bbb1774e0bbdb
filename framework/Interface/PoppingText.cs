namespace Tillhaven.Framework;

/// <summary>A pooled text that swells, rises and fades, whatever the time scale.</summary>
public sealed class PoppingText : Component
{
    private const float EndScale = 1.3f;
    private const float SwellSeconds = 0.4f;
    private const float Rise = 50;
    private const float RiseSeconds = 0.5f;
    private const float FadeSeconds = 0.1f;

    /// <summary>The text, on a child node.</summary>
    public required Label Text { get; init; }

    /// <summary>Starts the animation, and gives the tween that ends last.</summary>
    public Tween Pop(string text, Color color, Color bevelColor)
    {
        (Text.Text, Text.Color, Text.ShadowColor) = (text, color, bevelColor);
        Node.TweenScale(EndScale, SwellSeconds).From(1).Ease(Ease.InOutBack).Unscaled();
        Text.Element.TweenAnchoredY(Rise, RiseSeconds).Relative().Ease(Ease.OutBack).Unscaled();
        Text.TweenShadowAlpha(0, FadeSeconds).From(1).After(SwellSeconds - FadeSeconds).Unscaled();
        return Text.TweenAlpha(0, FadeSeconds).After(SwellSeconds).Ease(Ease.InQuad).Unscaled();
    }

    public void PutAway()
    {
        Node.SetActive(false);
        Text.KillTweens();
        Text.Node.KillTweens();
        Text.ShadowColor = Color.Clear;
        Text.Element.AnchoredPosition = Vector2.Zero;
    }
}
