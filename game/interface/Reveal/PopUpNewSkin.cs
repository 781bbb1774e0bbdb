namespace Tillhaven.Game;

/// <summary>The end of a reveal: a bouncing title, and the button that leads back to the farm.</summary>
public sealed class PopUpNewSkin : PopUp
{
    private const float StartScale = 0.1f;
    private const float PeakScale = 1.2f;
    private const float BeatSeconds = 0.3f;
    private const float SettleSeconds = 0.5f;
    private const float RestSeconds = 2.5f;

    private Action? _callback;
    private Tween _bounceTween;

    /// <summary>The skip button. It shows before the popup does, so it is not inside it.</summary>
    public required Node SkipRoot { get; init; }

    public required Label TitleText { get; init; }

    public required Color TextColor { get; init; }

    /// <summary>The colour that the title flashes in.</summary>
    public required Color SecondColor { get; init; }

    public required Color ShadowColor { get; init; }

    public void Show(Action callback)
    {
        _callback = callback;
        StopTitle();
        TitleText.Node.LocalScale = new Vector3(StartScale);
        (TitleText.Color, TitleText.ShadowColor) = (Color.White.WithAlpha(0), ShadowColor.WithAlpha(0));
        TitleText.TweenShadowAlpha(ShadowColor.A, BeatSeconds);
        _bounceTween = Tween.Sequence()
            .Append(TitleText.Node.TweenScale(PeakScale, BeatSeconds).Ease(Ease.OutQuad))
            .Join(TitleText.TweenColor(SecondColor, BeatSeconds))
            .AppendInterval(BeatSeconds)
            .Append(TitleText.Node.TweenScale(1, SettleSeconds).Ease(Ease.InQuad))
            .Join(TitleText.TweenColor(TextColor, BeatSeconds))
            .AppendInterval(RestSeconds)
            .Loops(Tween.Forever)
            .LinkTo(this);
        Node.SetActive(true);
        SkipRoot.SetActive(false);
    }

    public void OnButtonClicked()
    {
        Dismiss();
        _callback?.Invoke();
    }

    /// <summary>Skips to the end of the reveal, if that is on offer.</summary>
    public void OnAnimationSkipped()
    {
        if (SkipRoot.IsActiveSelf)
            GameController.Instance.GachaDiorama.SkipAnimation();
        SkipRoot.SetActive(false);
    }

    /// <summary>Takes the popup and the skip button away, and tells nobody.</summary>
    public void Dismiss()
    {
        Close();
        StopTitle();
        SkipRoot.SetActive(false);
    }

    public override void CloseWithBackButton() => OnButtonClicked();

    private void StopTitle()
    {
        _bounceTween.Kill();
        TitleText.KillTweens();
    }
}
