namespace Tillhaven.Content;

/// <summary>
/// A popup's dimmer and window, which springs open whenever it is shown. The window is a column that is as tall as
/// what is added to its <see cref="Body"/>.
/// </summary>
public sealed class PopupFrame : Component, ILateUpdatable
{
    private const float OpeningSeconds = 0.28f;
    private const float OpeningScale = 0.8f;

    public required Image Dimmer { get; init; }

    public required ListLayout Body { get; init; }

    /// <summary>The ribbon goes when its text is empty.</summary>
    public required Ribbon Ribbon { get; init; }

    public required CustomButton CloseButton { get; init; }

    public Label Title => Ribbon.Title;

    private PopUp? PopUp => field ??= Node.GetInParents<PopUp>();

    /// <summary>Whether the window rests low and leaves what lies above it in view, undimmed.</summary>
    public bool IsKeptLow { get; private set; }

    /// <summary>
    /// A popup opened over this one is often shorter, and this one's title stood out above it, one title over the
    /// other: it waits behind the dimmer of the one in front until that one closes. One kept low dims nothing, and
    /// this one stays whole in view above it.
    /// </summary>
    public void LateUpdate() => Ribbon.IsSetAside = IsDimmedByAnother();

    /// <summary>
    /// Rests the window this high over the bottom, and leaves what lies above it undimmed, for a popup about
    /// something in view. The dimmer, unseen, still stops the pointer.
    /// </summary>
    public ListLayout KeepLow(float floor)
    {
        Dimmer.Alpha = 0;
        IsKeptLow = true;
        return Body.At(Anchor.Bottom, y: floor);
    }

    private bool IsDimmedByAnother()
    {
        if (IdleUI.Current is not { } display || PopUp is not { } own)
            return false;

        var opened = display.OpenedPopUps;
        int i = 0;
        while (i < opened.Count && opened[i] != own)
            i++;

        for (i++; i < opened.Count; i++)
        {
            if (opened[i].Node.Get<PopupFrame>() is not { IsKeptLow: true })
                return true;
        }

        return false;
    }

    protected override void OnEnable()
    {
        Body.Node.KillTweens();
        Body.Node.TweenScale(1, OpeningSeconds).From(OpeningScale).Ease(Ease.OutBack).Unscaled();
        Dimmer.KillTweens(complete: true);
        Dimmer.TweenAlpha(Dimmer.Alpha, OpeningSeconds / 2).From(0).Unscaled();
    }
}
