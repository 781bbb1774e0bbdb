namespace Tillhaven.Game;

/// <summary>
/// A hired hand, who farms one crop for a barn: out to the field, to and fro until the purse is full, back to the
/// barn, and out again. The root is turned half a turn, because the stick points away from the target.
/// </summary>
public sealed partial class WorkerController : HumanController
{
    private const float SprayFactor = 1.25f;
    private const float BubbleRangeSquared = 40;
    private const float TurnToRestSeconds = 0.3f;

    private Barn? _associatedBarn;
    private Vector3 _basePos;

    public enum StateMachine
    {
        None,
        Idle,
        JoiningField,
        Cultivating,
        JoiningBarn,

        /// <summary>The barn is full, and only the player can empty it.</summary>
        WaitingForInput,
    }

    public StateMachine State { get; private set; }

    /// <summary>The fields that it may farm, all of one crop, in the order in which it tries them.</summary>
    public List<Field> Fields { get; } = [];

    /// <summary>How many times it has been upgraded, or -1 until it is hired.</summary>
    public int Level { get; set; } = BarnSave.NotHired;

    public bool IsHired => Level >= 0;

    public CropData Crop => Fields[0].Crop;

    public Barn AssociatedBarn => _associatedBarn ?? throw new InvalidOperationException($"{this} is not hired.");

    /// <summary>The items a minute that it is credited with while nobody watches.</summary>
    public float GetFillPerMinute =>
        Scalars.LerpClamped(Game.WorkerFillSpeedMin, Game.WorkerFillSpeedMax, (float)Level / Game.WorkersNbUpgrades);

    /// <summary>Whether the shared speech bubble is this worker's. It never takes or hides that of another.</summary>
    public bool IsShowingBubble
    {
        get => UIController.Current?.Bubble.Target == Node;
        private set
        {
            if (value == IsShowingBubble || UIController.Current is not { Bubble: var bubble })
                return;

            if (!value)
                bubble.Desactive();
            else if (bubble.Target == null)
                bubble.Active(LocalizationManager.Instance.Localize("MyBarnIsFull"), Node);
        }
    }

    protected override string DefaultSkinID => FarmSave.BaseWorkerSkinID;

    private static GameController Game => GameController.Instance;

    private bool IsBarnFull => State == StateMachine.WaitingForInput;

    /// <summary>Puts it to work. Only the first call counts.</summary>
    public void Init(Barn barn, string skinID)
    {
        if (_associatedBarn != null)
            return;

        (_associatedBarn, _basePos, FieldTool) = (barn, Node.Position, Field.State.Null);
        ChangeSkin(skinID);
        ResetWorker();
    }

    public override void ChangeSkin(string skinID)
    {
        base.ChangeSkin(skinID);
        if (SkinInstance is not { } skin)
            return;

        if (skinID != AssociatedBarn.GetSkinIDForWorker(this))
            AnalyticsManager.Instance.TrackDesignEvent("SelectSkin:Worker:" + skin.ID);
        AssociatedBarn.SaveSkin(this, skin.ID);
        skin.ShowBike(false);
        skin.Node.Get<PlayerSoundController>()?.Disabled = true;
        skin.WorkerBag.LocalScale = BagScale;
        if (CurrentField != null && State == StateMachine.Cultivating)
            TakeTool(CurrentField.FieldState);
        ResumePose();
    }

    /// <summary>Sends it back to work, now that there is room in the barn.</summary>
    public void ContinueWorking()
    {
        State = StateMachine.Idle;
        IsShowingBubble = false;
        SetAnimState(AnimState.Idle);
        HoldScythe(isResting: false);
        VisualRoot.KillTweens();
    }

    public override void Update()
    {
        if (SkinInstance is not { } skin)
            return;

        CheckIfStuck();
        base.Update();
        RunStateMachine();
        skin.WorkerBag.SetActive(FieldTool is Field.State.Null or Field.State.Harvest);
        Scan(skin);
        if (!IsBarnFull)
            skin.ShowTool(FieldTool);
    }

    // The legs are matched to the ground that is covered, so a faster worker needs no faster clip.
    protected override float GetRunningSpeed() => 1;

    protected override void OnStart() => ResumePose();

    protected override void OnEnable()
    {
        ResetAntiStuckSystemValues();
        ResumePose();
    }

    protected override void OnDisable() => IsShowingBubble = false;

    // Whatever it reaps goes into its barn as its own crop, so it leaves the ripe edge of a field of another alone.
    protected override bool MayWork(FieldCell cell) =>
        FieldTool != Field.State.Harvest || cell.ParentField.Crop == Crop;

    private void RunStateMachine()
    {
        switch (State)
        {
            case StateMachine.Idle:
                JoinField();
                break;
            case StateMachine.JoiningField or StateMachine.JoiningBarn:
                FollowPath();
                break;
            case StateMachine.Cultivating:
                Cultivate();
                break;
            case StateMachine.WaitingForInput:
                IsShowingBubble =
                    Vector3.DistanceSquared(Game.Player.Node.Position, Node.Position) <= BubbleRangeSquared;
                break;
        }
    }

    private void Scan(HumanSkin skin)
    {
        QueryToolVolume(skin, SprayFactor);
        TouchWhatIsInReach(Layers.Animal);
        FollowField(DetectField());
        if (!IsWorking)
            PutToolAway(goIdle: !IsBarnFull);
        else if (FieldTool != Field.State.Harvest)
            PlayAnimationForTask(FieldTool);
        UseTool(isHarvestInReach: SwingAtRipeCells());
    }

    private Field? DetectField() => DetectNearest(static collider => collider.Node.Get<FieldCell>())?.ParentField;

    /// <summary>Starts afresh from home. What was in the purse is lost.</summary>
    private void ResetWorker()
    {
        ResetAntiStuckSystemValues();
        Node.Position = _lastStuckCheckPos = _basePos;
        _purse = 0;
        ResizeBag(seconds: 0);
        State = StateMachine.Idle;
        _targetPos = _nextTargetPos = null;
        ResumePose();
    }

    private void ResumePose()
    {
        if (IsBarnFull)
            StopWorking();
        else if (FieldTool == Field.State.Null)
            SetAnimState(AnimState.Idle, force: true);
        else
            PlayAnimationForTask(FieldTool, force: true, forceSetAnimState: true);
    }

    private void StopWorking()
    {
        (State, FieldTool) = (StateMachine.WaitingForInput, Field.State.Null);
        SkinInstance?.ShowTool(FieldTool);
        SetAnimState(AnimState.WorkerIdle, force: true);
        HoldScythe(isResting: true);
        VisualRoot.TweenLocalAngles(Vector3.Zero, TurnToRestSeconds);
    }

    private void HoldScythe(bool isResting)
    {
        if (SkinInstance is not { } skin)
            return;

        var scythe = skin.ObjectsOf(Field.State.Harvest).Objs[0];
        scythe.SetParent(isResting ? skin.SyntheWaypointIdle : skin.SyntheWaypointBase);
        scythe.LocalPosition = Vector3.Zero;
        scythe.LocalRotation = Quaternion.Identity;
        scythe.LocalScale = Vector3.One;
        scythe.SetActive(isResting);
    }
}
