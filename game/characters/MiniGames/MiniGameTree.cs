namespace Tillhaven.Game;

/// <summary>The game of shaking a fruit tree bare by moving the pointer. It cannot be closed, or lost.</summary>
public sealed class MiniGameTree : MiniGame
{
    private const float ShadowDistance = 25;
    private const float SlowestShake = 0.001f;
    private const float FadesPerSecond = 3;
    private const float RestingAnimSpeed = 0.1f;

    private Tree? _tree;
    private float _initialRatio;
    private float _animSpeed;
    private Vector2 _prevMousePos;

    public override string MiniGameSentence => LocalizationManager.Instance.Localize("MiniGameTreeMsg");

    public override float Progress =>
        _tree != null && _initialRatio > 0 ? Scalars.Clamp01(1 - _tree.Fillratio / _initialRatio) : 0;

    public override void StartMiniGame(IMiniGameOwner owner, bool activeHUD)
    {
        _tree = (Tree)owner;
        _initialRatio = _tree.Fillratio;
        base.StartMiniGame(owner, activeHUD);

        FocusShadows(ShadowDistance);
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
        if (_tree.Fillratio <= 0)
            EndMiniGame();
        ManageTuto(TutoManager.TutoState.Horizontal);
    }

    protected override void Finish()
    {
        IsCompleted = true;
        base.Finish();
        Game.Player.Animator?.Speed = 1;
        Game.Player.StopShaking();
        _tree?.StopShake();
        Node.Destroy();
    }

    private void ShakeWithPointer(Tree tree)
    {
        float speed = MeasurePointerSpeed();
        bool isShaking = speed >= SlowestShake;
        _animSpeed = Scalars.MoveTowards(_animSpeed, isShaking ? 1 : 0, FadesPerSecond * Time.Delta);
        Game.Player.Animator?.Speed = _animSpeed;
        if (isShaking)
            tree.Shake(speed);
        else if (_animSpeed <= RestingAnimSpeed)
            tree.StopShake();
    }

    /// <summary>In inches a second. A new touch counts from where the last one ended, so tapping works too.</summary>
    private float MeasurePointerSpeed()
    {
        if (!Input.IsPointerDown || Time.Delta <= 0)
            return 0;

        float pixels = Vector2.Distance(Input.Pointer, _prevMousePos);
        _prevMousePos = Input.Pointer;
        return pixels / Time.Delta / Screen.DotsPerInch;
    }
}
