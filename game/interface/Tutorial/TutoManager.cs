namespace Tillhaven.Game;

/// <summary>
/// Leads a new player through the first parcels with an arrow and a hand, and without a word. The tutorial runs for
/// as long as one of the parcels of the world's <see cref="TutoPlug"/> is still to be bought.
/// </summary>
public sealed partial class TutoManager : Singleton<TutoManager>, IUpdatable
{
    private TutoPlug? _tutoPlug;

    public required TutoArrow TutoArrow { get; init; }

    public required DebugTuto DebugOverlay { get; init; }

    /// <summary>The parcel to buy next. One with a barn stays the target until the first worker is hired.</summary>
    public Parcel? TutoTargetParcel { get => field.IfAlive(); private set; }

    public bool IsInTutorial => TutoTargetParcel != null;

    private static GameController Game => GameController.Instance;

    private static FarmSave Save => GameController.GameSave;

    private static UIController Hud => UIController.Instance;

    /// <summary>
    /// Takes up the tutorial of the current world, where the player left it. A world without one, as when the player
    /// leaves the first in the middle, holds nothing back, as it does when the game is launched there.
    /// </summary>
    public void Init()
    {
        _tutoPlug = WorldController.Instance.CurrentWorld.Node.Get<TutoPlug>();
        _lastResource = null;
        if (_tutoPlug == null)
        {
            TutoTargetParcel = null;
            Hud.ShowHeldBackButtons(true);
        }

        ChoseNextTarget();
    }

    public void ChoseNextTarget()
    {
        if (_tutoPlug.IfAlive() is not { } plug)
            return;

        int step = plug.TutoParcels.FindIndex(parcel => parcel.IsLocked);
        TutoTargetParcel = step >= 0 ? plug.TutoParcels[step] : null;
        if (IsInTutorial)
        {
            Save.LastTutoStep = step;
            Hud.ShowHeldBackButtons(Game.ShowButtonInTuto);
        }
        else if (!Save.TutoFinished)
        {
            Hud.OnTutoEnded();
            Save.TutoFinished = true;
        }

        Log.Info($"[Tuto] Next target is: {TutoTargetParcel}");
    }

    [Command("Ends the tutorial without buying its parcels.")]
    public void SkipTutorial()
    {
        (_tutoPlug, TutoTargetParcel, Save.TutoFinished) = (null, null, true);
        Hud.ShowHeldBackButtons(true);
        HideTutoHand();
        HideUIHand();
    }

    public void Update()
    {
        var wasAimingAt = (TargetField, TargetTree);
        TargetTreeOrBarn = TargetTree = TargetField = false;
        if (_tutoPlug is { } plug && TutoTargetParcel is { } target)
            RefreshTarget(plug, target);
        else
            TutoArrow.SetTarget(null);

        // The farmer may be standing there already, with the button showing; and once the arrow sends the farmer
        // elsewhere, even from a field to the ripe tree, the hand must not go on asking for the work it asked for.
        if ((TargetField, TargetTree) == wasAimingAt)
            return;

        Hud.ToolBox.StopPointingAtAction();
        Hud.ToolBox.PointAtAction();
    }

    protected override void OnEnable() => DevConsole.Register(this);

    protected override void OnDisable() => DevConsole.Unregister(this);

    [Command("Shows or hides what the tutorial is aiming at.")]
    private void ShowDebugTuto(bool isShown) => DebugOverlay.Node.SetActive(isShown);
}
