namespace Tillhaven.Game;

/// <summary>
/// An animal that strolls about the farm and runs from people. Caught when it is ready, it gives its produce, or the
/// cash that a passing animal carries. Its node's first child is its model.
/// </summary>
public partial class AnimalController : Component, IDetectable, IMiniGameOwner, IUpdatable
{
    private const float PopHeight = 2;
    private const float SettleSeconds = 0.7f;

    private Vector3 _spawnPosition;
    private FieldSign? _sign;

    public enum StateMachine
    {
        None,
        Idle,
        Walking,
        Fleeing,
        Celebrating,
        MunchPeck,
    }

    public StateMachine State { get; private set; }

    /// <summary>A hive has none.</summary>
    public Animator? Animator { get; set; }

    /// <summary>Whether it keeps the heading that it was built with.</summary>
    public bool IsStatic { get; init; }

    public required Template<FieldSign> SignTemplate { get; init; }

    /// <summary>How far above the ground the sign floats.</summary>
    public float SignHeight { get; set; } = 2;

    /// <summary>The name of its sound.</summary>
    public required string AnimalScream { get; init; }

    public bool SignIsVisible
    {
        get => _sign != null;
        protected set
        {
            if (value == SignIsVisible)
                return;

            _sign = FieldSign.Replace(_sign, value ? SignTemplate : null, SignHeight);
            _sign?.Init(this);
        }
    }

    /// <summary>The renderer of its trunk.</summary>
    protected MeshRenderer Renderer => field ??= Node.GetInChildren<MeshRenderer>(includeInactive: true)
        ?? throw new InvalidOperationException($"{this} has no model.");

    private Body Body => field ??= Node.Get<Body>() ?? Node.Add(new Body());

    /// <param name="fromInit">True while the world loads, when it is there at once.</param>
    public virtual void Init(bool fromInit)
    {
        _spawnPosition = Node.Position.WithY(0);
        Halt();
        if (IsPassingByAnimal)
            _removableFrom = Time.Elapsed + ShortestVisitSeconds;
        else
            LastCollected = SpecificSaveThisAnimalSave.LastCollectTime;

        if (!IsStatic)
            Node.Rotation = Rotations.FromYaw(Dice.Range(0f, 360));
        if (!fromInit)
            Appear();
    }

    public virtual void Update()
    {
        if (CanLeave && !Renderer.IsVisible)
        {
            DestroyPassingBy();
            return;
        }

        if (State == StateMachine.Fleeing)
            RunFromFoe();
        else if (State is StateMachine.Idle or StateMachine.MunchPeck && !MiniGameOngoing)
            Linger();
        RefreshSign();
    }

    /// <summary>Jumps for joy for so many seconds.</summary>
    public void Celebrate(float duration)
    {
        Halt();
        State = StateMachine.Celebrating;
        Animator?.FadeTo(AnimalAnimation.Jump);
        _stateTween = Tween.Delay(duration, Halt).LinkTo(this);
    }

    protected override void OnStart()
    {
        if (!IsPassingByAnimal)
            return;

        Register(true);
        Init(fromInit: false);
    }

    protected override void OnDisable()
    {
        if (CanLeave)
            DestroyPassingBy();
        if (State != StateMachine.None)
            Halt();
        SignIsVisible = false;
    }

    // Until its parcel has set it up, it does not know when it last gave anything.
    protected void RefreshSign() => SignIsVisible = State != StateMachine.None && ReadyToCollect;

    // The model pops and not the body, whose tweens a fright would cut short.
    private void Appear()
    {
        Parcel.PopTween(Node.Children[0], jumpyness: PopHeight);
        FarmSoundManager.Instance.Play("Plop", volume: 0.8f);
        Tween.Delay(SettleSeconds, CheckOutOfBound).LinkTo(this);
    }

    /// <summary>Stops whatever it was doing, and stands idle.</summary>
    private void Halt()
    {
        _stateTween.Kill();
        _path.Abandon();
        Node.KillTweens();
        SetDynamic(false);
        _fleeTimer = FLEE_TIME;
        State = StateMachine.Idle;
        Animator?.FadeTo(AnimalAnimation.Idle);
    }

    private void SetDynamic(bool isDynamic) =>
        (Body.IsKinematic, Body.UseGravity, Body.Velocity) = (!isDynamic, isDynamic, Vector3.Zero);

    private void CheckOutOfBound()
    {
        if (!Node.IsActive)
            return;

        if (Footing.GroundHeightAt(Node.Position) is { } height)
            Node.TweenY(height, Footing.SettleSeconds).Ease(Ease.InOutQuad);
        else
            Node.Position = _spawnPosition;
    }
}
