namespace Tillhaven.Game;

/// <summary>A companion that potters about near the player, and runs after them when they walk away.</summary>
public abstract partial class PetController : Component, IUpdatable
{
    public const string Cat = "Cat";
    public const string Dog = "Dog";
    public const string Parrot = "Parrot";

    /// <summary>The length of a jump or of any other trick.</summary>
    public const float JUMP_ANIM_DURATION = 0.417f;

    /// <summary>The length of one spin. A celebration has two.</summary>
    public const float CELEBRATE_ANIM_DURATION = 0.834f;

    private const float MIN_SPEEDMULT = 0.1f;
    private const float MAX_SPEEDMULT = 1;
    private const float ArrivedSquared = 0.01f;
    private const float DeadZoneSquared = 0.02f;
    private const float AnimSpeedDecay = 10;
    private const float PopHeight = 2;
    private const float BonusTextScale = 0.7f;

    private static readonly Color BonusTextColor = new(0.35f, 0.35f, 0.35f);

    private State _state;
    private bool _canMove = true;
    private Vector3? _targetPos;

    /// <summary>Ends a trick or a celebration.</summary>
    private Tween _backToRoaming;

    public enum State
    {
        None,
        Following,
        Roaming,
        DoingStuff,
        Celebrating,
    }

    public required string ID { get; init; }

    public required Body Rigidbody { get; init; }

    /// <summary>The part that is turned toward the motion, and lifted in flight.</summary>
    public required Node VisualRoot { get; init; }

    /// <summary>On the model, under <see cref="VisualRoot"/>.</summary>
    public required Animator Animator { get; init; }

    /// <summary>The key of the text that it celebrates with, which takes the bonus in percent.</summary>
    public string BonusTextLocID { get; init; } = "";

    /// <summary>Units per second.</summary>
    public float BaseSpeed { get; set; } = 15;

    public float RoamSpeedMultiplier { get; init; } = 0.1f;

    /// <summary>Degrees per second.</summary>
    public float MaxAngularSpeed { get; init; } = 360;

    public bool IsMoving { get; private set; }

    public Vector2 JoystickOutput { get; private set; }

    protected PlayerController? Hooman { get; private set; }

    protected float SpeedMultiplier { get; private set; } = 1;

    private Action ResumeRoaming => field ??= () => SetState(State.Roaming);

    /// <summary>Gives it an owner. Until then it stays where it is.</summary>
    public void Init(PlayerController hooman)
    {
        Hooman = hooman;
        SetState(State.Roaming);
    }

    public void SetState(State state)
    {
        _backToRoaming.Kill();
        _state = state;
        _canMove = state != State.Celebrating;
        if (state == State.Roaming)
            StartRoaming();
        else if (state == State.Following)
            StartFollowing();
    }

    public virtual void Update()
    {
        if (Hooman is not { } hooman)
            return;

        float distance = ComputeDistanceToHooman(hooman);
        if (_state == State.Roaming)
        {
            SpeedMultiplier = RoamSpeedMultiplier;
            UpdateStateRoaming(hooman, distance);
        }
        else if (_state == State.Following)
        {
            float closeness = Scalars.InverseLerp(MoveDistThreshold, DistToPlayer, distance);
            SpeedMultiplier = float.Lerp(MAX_SPEEDMULT, MIN_SPEEDMULT, closeness);
            _targetPos = hooman.Node.Position + _hoomanRelativeTargetPos;
            UpdateStateFollowing(hooman, distance);
        }

        if (_canMove)
            Move();
    }

    /// <summary>Spins for joy under the size of its bonus, unless it is at it already.</summary>
    public void Celebrate()
    {
        if (_state == State.Celebrating)
            return;

        var game = GameController.Instance;
        float bonus = ID switch { Cat => game.CatCoinMultiplier, Dog => game.DogBarnMultiplier, _ => 1 };
        string percent = PopupPetsSpot.GeTPercentMultipliertext(bonus);
        string text = LocalizationManager.Instance.Format(BonusTextLocID, percent);
        var above = Node.Position + Vector3.UnitY;
        UIController.Instance.SpawnPoppingText(text, above, BonusTextColor, BonusTextScale, useCoinPicto: false);
        Perform(State.Celebrating, AnimalAnimation.Spin, 2 * CELEBRATE_ANIM_DURATION);
    }

    /// <summary>Sets it down somewhere else, to roam there.</summary>
    public void MoveTo(Vector3 position)
    {
        Node.Position = position;
        Rigidbody.Velocity = Vector3.Zero;
        SetState(State.Roaming);
    }

    /// <summary>Makes its model jump into view.</summary>
    public void PopIn(Action? onComplete = null)
    {
        // A pop starts from the pose that it finds, which must not be the middle of another.
        var model = Animator.Node;
        model.KillTweens();
        (model.LocalPosition, model.LocalScale) = (Vector3.Zero, Vector3.One);
        Parcel.PopTween(model, onComplete, PopHeight);
    }

    protected abstract float ComputeDistanceToHooman(PlayerController hooman);

    // Each of these clips returns to the idle by itself.
    private void Perform(State state, string clip, float seconds)
    {
        SetState(state);
        Animator.FadeTo(clip);
        _backToRoaming = Tween.Delay(seconds, ResumeRoaming).LinkTo(this);
    }

    private void Move()
    {
        var way = _targetPos - Node.Position ?? Vector3.Zero;
        JoystickOutput = way.LengthSquared() > ArrivedSquared ? new Vector2(way.X, way.Z) / way.Length() : default;
        IsMoving = JoystickOutput.LengthSquared() > DeadZoneSquared;
        if (!IsMoving)
        {
            float slowing = Animator.GetFloat(AnimalAnimation.Speed) - AnimSpeedDecay * Time.Delta;
            Animator.SetFloat(AnimalAnimation.Speed, Math.Max(0, slowing));
            return;
        }

        float velocity = BaseSpeed * SpeedMultiplier;
        Node.Position += way.WithY(0).Normalized() * velocity * Time.Delta;
        Animator.SetFloat(AnimalAnimation.Speed, velocity);
        VisualRoot.Rotation = Rotations.FromYaw(
            ExtensionMethods.RemoveJittersAngles(VisualRoot.Forward.Yaw(), way.Yaw(), MaxAngularSpeed));
    }
}
