namespace Tillhaven.Game;

// When the rewarded button shows, and when it costs no video.
public sealed partial class ToolBox
{
    private const float FullestTreeToRefill = 0.8f;

    private bool _rvToolsDisplayed;

    public bool ShowsFreeGoldenTool => _rvToolsDisplayed && RewardedButton.IsFree;

    private InteractionButtonRV RewardedButton =>
        field ??= InteractionButtonRVTemplate.Instantiate(InteractionButtonsRoot);

    /// <summary>
    /// Whether a placement's reward comes without a video, as most do the first time. Asking about a field counts as
    /// meeting one, and the golden tool is free only after enough of those.
    /// </summary>
    public static bool IsRvToolFree(string placement)
    {
        if (placement == RewardPlacements.Fishing || TutoManager.Current is { IsInTutorial: true })
            return false;

        var save = GameController.GameSave;
        bool isFirstUse = save.GetGIPlacementTriggers(placement) == 0;
        if (placement.Contains(RewardPlacements.Field))
            return save.GIFieldEncounter++ >= GameController.Instance.FieldGoldInteractionThreshold && isFirstUse;

        bool isTreeRefill =
            placement.Contains(RewardPlacements.Tree) && !placement.Contains(RewardPlacements.SpecialCharacter);
        return isFirstUse && !isTreeRefill;
    }

    /// <summary>Proposes the golden action for a field cell or a fruit tree, and says whether there was one.</summary>
    public bool TryShowRVTool(Field.State toolIndex, IDetectable? detectable)
    {
        var game = GameController.Instance;
        if (_rvToolsDisplayed || !OffersGold)
            return false;

        if (detectable is Tree tree && CanRefill(tree))
            Show(RewardedButton).Init(tree);
        else if (detectable is FieldCell && game.SuperFarmerManager is { CanBuySuperFarmer: true } superFarmer)
            Show(RewardedButton).Init(toolIndex, superFarmer);
        else
            return false;

        _rvToolsDisplayed = true;
        return true;
    }

    /// <summary>
    /// Whether the golden button no longer fits the tree whose buttons show: it offers a refill that the tree has
    /// filled past by itself, or it stays away from a tree that the pause after the last refill has let go.
    /// </summary>
    public bool IsRefillOfferOutdated(Tree tree) => _subject == tree && _rvToolsDisplayed != CanOfferRefill(tree);

    /// <summary>Proposes any other rewarded action, alone.</summary>
    public void TryShowRVInteractionButton(Sprite sprite, Action onClickedDelegate, string placement, bool isFromPNJ)
    {
        if (_displayed)
            return;

        WasContainingPNJ = isFromPNJ;
        Propose(RewardedButton).Init(sprite, onClickedDelegate, placement);
    }

    private static bool OffersGold => GameController.Instance is { UseGoldInteractions: true, ShouldMonetize: true };

    private static bool CanOfferRefill(Tree tree) => OffersGold && CanRefill(tree);

    private static bool CanRefill(Tree tree)
    {
        var game = GameController.Instance;
        return tree.Fillratio <= FullestTreeToRefill
            && Clock.Since(game.LastTreeGolded).TotalSeconds >= game.SecondsBetweenTreeGoldAction;
    }
}
