namespace Tillhaven.Game;

/// <summary>The action button: take a field tool, shake a tree, fish, or fly.</summary>
public sealed class InteractionButton : InteractionButtonBase
{
    private Action? _onClickEvent;

    /// <summary>Shows what would be sown or shaken down.</summary>
    public required Image CropImage { get; init; }

    /// <summary>The caption of a flight that cannot be taken.</summary>
    public required Node OfflineTextRoot { get; init; }

    public required Label OfflineText { get; init; }

    public void Init(Field.State index, FieldCell cell, bool overrideWithGold)
    {
        var toolBox = ToolBox.Instance;

        // The tool steps aside only for a free golden one that is really there: with no golden button, or one that
        // still asks for a video, hiding it would leave the farmer no way to work the field.
        bool isReplaced = ToolBox.IsRvToolFree(RewardPlacements.Field) && toolBox.ShowsFreeGoldenTool;
        Node.SetActive(!isReplaced);

        var tools = overrideWithGold ? toolBox.GoldFieldToolSprites : toolBox.FieldToolSprites;
        Offer(tools[(int)index], index == Field.State.Seed ? cell.ParentField.Crop : null, () =>
        {
            GameController.Instance.Player.TakeTool(index);
            toolBox.HideTools();
        });
    }

    public void Init(Tree tree) => Offer(tree.TreeEmptySprite, tree.Data, tree.StartMiniGame);

    public void Init(FishingSpot fishingSpot) => Offer(fishingSpot.FishingPicto, null, fishingSpot.StartMiniGame);

    public void Init(Hydravion plane, bool available)
    {
        Offer(plane.Sprite, null, available ? plane.Travel : null);
        OfflineTextRoot.SetActive(!available);
        OfflineText.SetLocText("ComingSoon");
    }

    public override void OnDown()
    {
        UIUtility.OnButtonClicked();
        _onClickEvent?.Invoke();
    }

    private void Offer(Sprite picture, CropData? crop, Action? action)
    {
        ToolImage.Sprite = picture;
        CropImage.Sprite = crop?.OutlinedIcon;
        CropImage.Node.SetActive(crop != null);
        OfflineTextRoot.SetActive(false);
        _onClickEvent = action;
    }
}
