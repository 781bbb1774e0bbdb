/*
 * Collects all barns once the video is watched, then refuses touch for the seconds that
 * CollectAllBarns returns, a negative time counting as zero.
 */
namespace Tillhaven.Game;

/// <summary>The character who empties every barn.</summary>
public sealed class BarnPNJ : SpecialPNJ
{
    public override bool HasWork => GameController.Instance.AreBarnsCollectible();

    public override void OnRVWatched()
    {
        Log.Info("Barn PNJ watched");
        BeBusyFor(GameController.Instance.CollectAllBarns(Node));
        Dance();
    }

    protected override void ActivateBubble(MerchandBubble bubble) =>
        bubble.ActivateBarnManBubble(WorldController.Instance.GetBarnsFullnessRatio(), Node);
}
