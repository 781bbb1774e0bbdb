namespace Tillhaven.Game;

// The curtain behind which the farmer changes places, or the screen changes hands.
public sealed partial class UIController
{
    private Tween _curtainFade;

    /// <summary>Whether the curtain is on its way out, and what it covers for is still to come.</summary>
    public bool IsCurtainFalling => TravelTransitionImage.Element.BlocksPointer;

    /// <summary>
    /// Fades out, runs <paramref name="whileCovered"/> and fades back in. Nothing can be pressed on the way out, so
    /// one journey cannot be started on top of another.
    /// </summary>
    public void FadeThrough(float seconds, Action whileCovered)
    {
        var curtain = TravelTransitionImage;
        curtain.Element.BlocksPointer = true;
        _curtainFade.Kill();

        // The fishing game lends the curtain out as a white flash, which a journey may have cut short.
        curtain.Color = Color.Clear;
        _curtainFade = curtain.TweenAlpha(1, seconds).OnComplete(() =>
        {
            curtain.Element.BlocksPointer = false;
            _curtainFade = curtain.TweenAlpha(0, seconds);
            whileCovered();
        });
    }
}
