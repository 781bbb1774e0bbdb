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
        if (_rvToolsDisplayed || !CanOfferGold(detectable))
            return false;

        if (detectable is Tree tree)
            Show(RewardedButton).Init(tree);
        else
            Show(RewardedButton).Init(toolIndex, GameController.Instance.SuperFarmerManager);

        _rvToolsDisplayed = true;
        return true;
    }

    /// <summary>
    /// Whether the golden button no longer fits the subject whose buttons show, as the clock has moved it on: it
    /// offers a tree a refill that the tree has filled past by itself, or it stays away from a tree that the pause
    /// after the last refill has let go, or from a field once the spell has run down to where more of it is on sale.
    /// </summary>
    public bool IsGoldenOfferOutdated(IDetectable subject) =>
        _subject == subject && _rvToolsDisplayed != CanOfferGold(subject);

    /// <summary>Proposes any other rewarded action, alone.</summary>
    public void TryShowRVInteractionButton(Sprite sprite, Action onClickedDelegate, string placement, bool isFromPNJ)
    {
        if (_displayed)
            return;

        WasContainingPNJ = isFromPNJ;
        Propose(RewardedButton).Init(sprite, onClickedDelegate, placement);
    }

    private static bool OffersGold => GameController.Instance is { UseGoldInteractions: true, ShouldMonetize: true };

    /// <summary>Whether there is a golden action for the subject: a tree's refill, or a field's spell.</summary>
    private static bool CanOfferGold(IDetectable? subject) => OffersGold && subject switch
    {
        Tree tree => CanRefill(tree),
        FieldCell => GameController.Instance.SuperFarmerManager.CanBuySuperFarmer,
        _ => false,
    };

    private static bool CanRefill(Tree tree)
    {
        var game = GameController.Instance;
        return tree.Fillratio <= FullestTreeToRefill
            && Clock.Since(game.LastTreeGolded).TotalSeconds >= game.SecondsBetweenTreeGoldAction;
    }
}
