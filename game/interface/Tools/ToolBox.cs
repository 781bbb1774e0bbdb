namespace Tillhaven.Game;

/// <summary>
/// The one or two buttons for what the farmer stands at: an action, and a golden action paid for with a video. What
/// shows stays until <see cref="HideTools"/>, so it may be proposed on every frame.
/// </summary>
public sealed partial class ToolBox : Singleton<ToolBox>
{
    private const float HintDelay = 1;

    private bool _displayed = true;
    private IDetectable? _subject;
    private Field.State _subjectTool = Field.State.Null;

    public required Template<InteractionButton> InteractionButtonTemplate { get; init; }

    public required Template<InteractionButtonRV> InteractionButtonRVTemplate { get; init; }

    public required Node InteractionButtonsRoot { get; init; }

    /// <summary>The picture of the tool for each <see cref="Field.State"/>.</summary>
    public required IReadOnlyList<Sprite> FieldToolSprites { get; init; }

    /// <inheritdoc cref="FieldToolSprites"/>
    public required IReadOnlyList<Sprite> GoldFieldToolSprites { get; init; }

    /// <summary>The countdown that shows with the field tools in super-farmer mode.</summary>
    public required Node SuperFarmerRoot { get; init; }

    /// <summary>The buttons proposed now.</summary>
    public List<InteractionButtonBase> InteractionButtons { get; } = [];

    /// <summary>Whether what shows is a special character's offer.</summary>
    public bool WasContainingPNJ { get; private set; }

    private InteractionButton ActionButton => field ??= InteractionButtonTemplate.Instantiate(InteractionButtonsRoot);

    /// <summary>Proposes the buttons for a field cell, a fruit tree or a fishing spot.</summary>
    /// <param name="toolIndex">The tool that a field needs next.</param>
    public void ShowTools(IDetectable? detectable, Field.State toolIndex = Field.State.Null)
    {
        if (_displayed)
            return;

        TryShowRVTool(toolIndex, detectable);
        switch (detectable)
        {
            case FieldCell cell:
                bool isSuperFarmer = GameController.GameSave.SuperFarmerSave.IsSuperFarmerModeOn;
                SuperFarmerRoot.SetActive(isSuperFarmer);
                Propose(ActionButton).Init(toolIndex, cell, overrideWithGold: isSuperFarmer);
                break;
            case Tree { IsShakeable: true } tree:
                Propose(ActionButton).Init(tree);
                break;
            case FishingSpot spot:
                Propose(ActionButton).Init(spot);
                break;
        }

        (_subject, _subjectTool) = (detectable, toolIndex);
        PointAtAction();
    }

    /// <summary>Whether the buttons that show are those for this subject.</summary>
    public bool IsProposing(IDetectable subject) => _displayed && _subject == subject;

    /// <summary>
    /// Whether the buttons that show are a field's, but not those of this cell for this tool, as when a worker has
    /// finished the step that they offered.
    /// </summary>
    public bool IsProposingAnotherFieldTool(FieldCell cell, Field.State tool) =>
        _displayed && _subject is FieldCell && (_subject != cell || _subjectTool != tool);

    /// <summary>
    /// Has the tutorial's hand point at the action, if that is what the arrow has sent the player for.
    /// </summary>
    public void PointAtAction()
    {
        var tutorial = TutoManager.Instance;
        if (_displayed
            && ((_subject is FieldCell && tutorial.TargetField) || (_subject is Tree && tutorial.TargetTree)))
            tutorial.ShowUIHand(ActionButton.Node, HintDelay);
    }

    /// <summary>Takes the tutorial's hand off the action, if it points there or is about to.</summary>
    public void StopPointingAtAction() => TutoManager.Instance.HideUIHand(ActionButton.Node);

    /// <summary>Proposes the flight to the next world, or sends back a farmer who has not finished this one.</summary>
    public void TryShowHydravion(Hydravion plane)
    {
        if (_displayed)
            return;

        var worlds = WorldController.Instance;
        if (worlds.CurrentWorld.SectionFinal is { BridgeCompleted: false })
        {
            GameController.Instance.Player.ReturnToStart();
            return;
        }

        RecordCompletedWorld(worlds.CurrentWorldIndex);
        Propose(ActionButton).Init(plane, available: !worlds.IsLastWorld);
    }

    public void HideTools()
    {
        if (!_displayed && !_rvToolsDisplayed)
            return;

        WasContainingPNJ = _displayed = _rvToolsDisplayed = false;
        _subject = null;
        SuperFarmerRoot.SetActive(false);
        foreach (var button in InteractionButtons)
            button.Node.SetActive(false);
        InteractionButtons.Clear();
        if (TutoManager.Current is { IsInTutorial: true } tutorial)
            tutorial.HideUIHand();
    }

    protected override void OnStart()
    {
        ActionButton.Node.SetActive(false);
        RewardedButton.Node.SetActive(false);
    }

    private static void RecordCompletedWorld(int index)
    {
        var completed = GameController.GameSave.LandsCompleted;
        if (completed.Contains(index))
            return;

        completed.Add(index);
        GameController.Instance.SaveInPassing();
        AnalyticsManager.Instance.TrackDesignEvent($"World:Unlock:{index}");
    }

    private T Propose<T>(T button)
        where T : InteractionButtonBase
    {
        _displayed = true;
        return Show(button);
    }

    private T Show<T>(T button)
        where T : InteractionButtonBase
    {
        button.Node.SetActive(true);
        InteractionButtons.Add(button);
        return button;
    }
}
