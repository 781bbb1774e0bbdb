using CreativeCamera;

namespace Tillhaven.Game;

// Each frame the farmer touches what is in reach, works with the tool in hand, and has the HUD propose the next one.
public sealed partial class PlayerController
{
    private const float LowestY = -0.1f;
    private const float HighestY = 0.7f;
    private const float DropSeconds = 0.25f;

    private static readonly LayerMask Touchable = Layers.Interaction | Layers.Animal | Layers.LockedParcel;

    private readonly GroundWatch _groundWatch = new();

    // Whether the special character in reach had a chore to offer on the last frame.
    private bool _hadChore;

    public Tree? CurrentTree { get; private set; }

    public SpecialPNJ? CurrentPNJ { get; private set; }

    public FishingSpot? CurrentFishingSpot { get; private set; }

    public bool ClampPlayerY { get; set; } = true;

    private static UIController Hud => UIController.Instance;

    public override void Update()
    {
        if (GameController.Current is not { IsInMiniGame: false } || IsFreeze || SkinInstance is not { } skin)
            return;
        if (CreativeCameraManager.IsEnabled)
        {
            // The pointer flies the camera now: a drag that steered the farmer is over, and he stops where he is.
            StandStill();
            return;
        }

        base.Update();
        if (_groundWatch.IsLost(Node.Position))
        {
            ReturnToStart();
            return;
        }

        Scan(skin);
        if (IsFreeze)
            return;

        skin.ShowTool(FieldTool);
        ProposeTools();
        if (ClampPlayerY)
            Node.Position = Node.Position.WithY(Math.Clamp(Node.Position.Y, LowestY, HighestY));
        if (IsSuperFarmer)
            CheckForSuperFarmer();
    }

    /// <summary>Drops the farmer where the world begins.</summary>
    public void ReturnToStart()
    {
        Node.Position = WorldController.Instance.CurrentWorld.PlayerStartPos;
        Node.TweenY(0, DropSeconds).Ease(Ease.OutBounce).LinkTo(this);
    }

    private void Scan(HumanSkin skin)
    {
        TouchWhatIsInReach(Touchable);
        if (IsSuperFarmer)
            QueryGoldenToolVolume(skin);
        else
            QueryToolVolume(skin);

        var found = Detect();
        Greet(found);
        ForgetAllBut(found);

        bool isBusy = IsWorking || IsOnbike || _isShaking;
        if (!isBusy)
            PutToolAway();
        UseTool(isHarvestInReach: isBusy && SwingAtRipeCells());
    }

    /// <summary>The nearest thing in range of a kind that the HUD has buttons for.</summary>
    private IDetectable? Detect() => DetectNearest(static collider => collider.Node.Get<IDetectable>() switch
    {
        var found and (Hydravion or FieldCell or Tree or SpecialPNJ or FishingSpot) => found,
        _ => null,
    });

    private void Greet(IDetectable? found)
    {
        switch (found)
        {
            case Hydravion seaplane:
                Hud.ProposeHydravion(seaplane);
                break;
            case Tree tree:
                CurrentTree = tree;
                break;
            case SpecialPNJ character when character != CurrentPNJ && !Hud.ToolBox.WasContainingPNJ:
                (CurrentTree, CurrentField, CurrentPNJ) = (null, null, character);
                Hud.Hidetool();
                _hadChore = character.IsChoreOnOffer;
                break;
            // The buttons of a field or a tree left this frame keep the rod away; it is proposed again in the next.
            case FishingSpot { IsReady: true } spot when spot != CurrentFishingSpot:
                if (Hud.TryProposeFishing(spot))
                    CurrentFishingSpot = spot;
                break;
        }
    }

    private void ForgetAllBut(IDetectable? found)
    {
        if (FollowField((found as FieldCell)?.ParentField))
        {
            Hud.Hidetool();
            GameController.Instance.CheckAdEvents();
        }

        CurrentTree = KeepIfStillNear(CurrentTree, found);
        CurrentPNJ = KeepIfStillNear(CurrentPNJ, found);

        // An empty spot is forgotten, so that the next school is proposed to a farmer who has waited there for it.
        CurrentFishingSpot = KeepIfStillNear(CurrentFishingSpot, found is FishingSpot { IsReady: true } ? found : null);
    }

    private static T? KeepIfStillNear<T>(T? current, IDetectable? found)
        where T : class
    {
        if (current == null || found is T)
            return current;

        Hud.Hidetool();
        return null;
    }

    private void ProposeTools()
    {
        if (CurrentField is { FieldCells: [var firstCell, ..] } field)
        {
            // The buttons stay until hidden, and a worker may move the field on under them, or the spell run down
            // to where more of it is on sale.
            var toolBox = Hud.ToolBox;
            if (toolBox.IsProposingAnotherFieldTool(firstCell, field.FieldState)
                || toolBox.IsGoldenOfferOutdated(firstCell))
                Hud.Hidetool();
            if (FieldTool != field.FieldState)
                Hud.ProposeTool(firstCell, field.FieldState);
        }

        if (CurrentTree is { IsInGrowingAnimation: false } tree)
        {
            // A tree's golden refill stays too, or stays away, while the clock runs: once the tree is too full for
            // one, a video would buy what grows anyway, and once the pause after the last ends, it is due again.
            if (Hud.ToolBox.IsGoldenOfferOutdated(tree))
                Hud.Hidetool();
            Hud.ProposeTool(tree, Field.State.Null);
        }

        if (CurrentPNJ != null)
            OfferChore(CurrentPNJ);
    }

    /// <summary>
    /// Has a special character's chore on offer exactly while it can be done. Its button stays until hidden, and the
    /// work may run out under it, as the recap or the farmer's own hands collect it, where a video would buy nothing;
    /// or it may come while the farmer waits, as produce ripens, a barn fills or the last chore ends.
    /// </summary>
    private void OfferChore(SpecialPNJ character)
    {
        bool hasChore = character.IsChoreOnOffer;
        if (!Hud.ToolBox.WasContainingPNJ)
            Hud.TryProposePNJButton(character);
        else if (!hasChore)
            Hud.Hidetool();

        // The bubble tells what there was to do as it opened.
        if (hasChore != _hadChore)
            character.RefreshBubble();
        _hadChore = hasChore;
    }
}
