/*
 * Picks all trees once the video is watched, and is busy for the seconds that CollectAllTrees
 * returns.
 */
namespace Tillhaven.Game;

/// <summary>The character who picks every tree.</summary>
public sealed class TreePNJ : SpecialPNJ
{
    public override bool HasWork => GameController.Instance.AreTreesReady();

    public override Sprite ChorePicture => WorldController.Instance.TreesPicture ?? RVPicto;

    public override void OnRVWatched()
    {
        Log.Info("Tree PNJ watched");
        // The dance lasts DanceDuration, 4 seconds unless set otherwise, however long the picking
        // takes.
        Dance();
        BeBusyFor(GameController.Instance.CollectAllTrees(Node));
    }

    protected override void ActivateBubble(MerchandBubble bubble) => bubble.ActivateTreeManBubble(
        LocalizationManager.Instance.Localize("IPickAllYourFruits"),
        WorldController.Instance.GetTreeFulnessRatio(),
        Node);
}
