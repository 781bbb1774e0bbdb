/*
 * Replays one shared image for each click, so a new click takes the ring over from an earlier one
 * that is still spreading.
 */
namespace Tillhaven.Game;

// The ring that spreads from a click.
public sealed partial class UIController
{
    public required Image RiddleImage { get; init; }

    public float RiddleSizeMin { get; init; } = 1;

    public float RiddleSizeMax { get; init; } = 2.5f;

    public float RiddleTime { get; init; } = 0.5f;

    public void TriggerRiddle() => TriggerRiddle(Input.Pointer.AsVector3());

    /// <param name="position">A place on the screen, in pixels.</param>
    public void TriggerRiddle(Vector3 position)
    {
        var ripple = RiddleImage.Node;
        ripple.Position = position;
        ripple.SiblingIndex = int.MaxValue;
        ripple.SetActive(true);
        // Tweens left from an earlier click must go first: the old fade would otherwise end during
        // the new ripple and deactivate the node.
        ripple.KillTweens();
        RiddleImage.KillTweens();
        ripple.TweenScale(RiddleSizeMax, RiddleTime).From(RiddleSizeMin).Unscaled();
        RiddleImage.TweenAlpha(0, RiddleTime).From(1).Unscaled().OnComplete(() => ripple.SetActive(false));
    }

    protected override void PlayClickFeedback(Node button) => UIUtility.OnButtonClicked(button);
}
