/*
 * Turns the speed of the pointer into the shaking of a tree, and ends when the tree's Fillratio
 * reaches zero. Update does nothing until the player's JoinedTree is true. From then on
 * ShakeWithPointer drives the tree, the farmer's animation and the leaves, while LeanWithPointer
 * tilts the tree. Finish brings them back to rest and destroys this node.
 */
namespace Tillhaven.Game;

/// <summary>The game of shaking a fruit tree bare by moving the pointer. It cannot be closed, or lost.</summary>
public sealed class MiniGameTree : MiniGame
{
    private const float ShadowDistance = 25;
    private const float SlowestShake = 0.001f;
    private const float FadesPerSecond = 3;
    private const float RestingAnimSpeed = 0.1f;
    private const float DegreesPerInch = 16;
    private const float MostLean = 13;
    private const float Springiness = 5;
    private const float LeavesPerInch = 4;
    private const float MostLeaves = 40;

    private Tree? _tree;
    private float _initialRatio;
    private float _animSpeed;
    private float _lean;
    private Vector2 _prevMousePos;

    /// <summary>Sheds leaves from where the crown is, for a tree on this node.</summary>
    public required ParticleEmitter Leaves { get; init; }

    public override string MiniGameSentence => LocalizationManager.Instance.Localize("MiniGameTreeMsg");

    /// <summary>
    /// Measured against the ratio at the start: from 0.8 down to 0.2 gives 1 - 0.25 = 0.75. A start
    /// at zero gives 0 instead of a division by zero.
    /// </summary>
    public override float Progress =>
        _tree != null && _initialRatio > 0 ? Scalars.Clamp01(1 - _tree.Fillratio / _initialRatio) : 0;

    public override void StartMiniGame(IMiniGameOwner owner, bool activeHUD)
    {
        _tree = (Tree)owner;
        _initialRatio = _tree.Fillratio;
        base.StartMiniGame(owner, activeHUD);

        FocusShadows(ShadowDistance);
        Node.Position = _tree.Node.Position;
        Rig.Target = _tree.Node;
        Rig.SetCameraPreset(Game.MiniGameTreePreset);
        Game.Player.StartShakingTree(_tree.Node.Position);
    }

    public override void Update()
    {
        if (!IsOngoing || _tree == null || !Game.Player.JoinedTree)
            return;

        base.Update();
        ShakeWithPointer(_tree);
        LeanWithPointer(_tree);
        if (_tree.Fillratio <= 0)
            EndMiniGame();
        ManageTuto(TutoManager.TutoState.Horizontal);
    }

    protected override void Finish()
    {
        // Set before base.Finish, which gives the reward only when it is true.
        IsCompleted = true;
        base.Finish();
        Game.Player.Animator?.Speed = 1;
        Game.Player.StopShaking();
        _tree?.StopShake();
        // Linked to the tree, because this game's node is destroyed below, before the tween is
        // over.
        _tree?.SwayRoot.TweenLocalRotation(Quaternion.Identity, 1).Ease(Ease.OutElastic).LinkTo(_tree);

        // The leaves that are in the air finish their fall.
        Leaves.Stop();
        Leaves.Node.SetParent(null);
        Node.Destroy();
    }

    private void ShakeWithPointer(Tree tree)
    {
        float speed = MeasurePointerSpeed();
        bool isShaking = speed >= SlowestShake;
        _animSpeed = Scalars.MoveTowards(_animSpeed, isShaking ? 1 : 0, FadesPerSecond * Time.Delta);
        Game.Player.Animator?.Speed = _animSpeed;
        Leaves.Rate = Math.Min(speed * LeavesPerInch, MostLeaves);
        // A pause stops the shake only once the animation has faded to 0.1, which takes 0.3
        // seconds from full speed, so a short halt between strokes does not break it.
        if (isShaking)
            tree.Shake(speed);
        else if (_animSpeed <= RestingAnimSpeed)
            tree.StopShake();
    }

    private void LeanWithPointer(Tree tree)
    {
        float push = Input.IsPointerDown ? Input.PointerDelta.X / Screen.DotsPerInch * DegreesPerInch : 0;
        // The spring takes back a share each frame: at 0.02 seconds it is 5 * 0.02 = 0.1, so 10
        // degrees without a push become 9.
        _lean = Math.Clamp(float.Lerp(_lean + push, 0, Springiness * Time.Delta), -MostLean, MostLean);
        // Starts from the tree's own rotation each time, so that leans do not add up.
        tree.SwayRoot.Rotation = Rotations.Around(Rig.YRotation.Forward, -_lean) * tree.Node.Rotation;
    }

    /// <summary>In inches a second. A new touch counts from where the last one ended, so tapping works too.</summary>
    private float MeasurePointerSpeed()
    {
        if (!Input.IsPointerDown || Time.Delta <= 0)
            return 0;

        float pixels = Vector2.Distance(Input.Pointer, _prevMousePos);
        _prevMousePos = Input.Pointer;
        // At 160 dots per inch, 32 pixels in 0.02 seconds make 10 inches a second, which just
        // reaches MostLeaves.
        return pixels / Time.Delta / Screen.DotsPerInch;
    }
}
