namespace Tillhaven.Game;

/// <summary>
/// A fruit tree. It fills by the local clock, also while the game is closed, from the fill that it had when it was
/// last picked: that moment and that fill are all it saves.
/// </summary>
public sealed partial class Tree : Component, IDetectable, IMiniGameOwner, IUpdatable
{
    private const float GrowSeconds = 2;
    private const float NearlyFull = 0.95f;

    private DateTime _lastCheckinTime;
    private float _lastCheckinRatio;
    private bool _initialized;
    private FieldSign? _sign;

    /// <summary>The filling that a video has paid for, while it is under way.</summary>
    private Tween _growth;

    public required CropData Data { get; init; }

    /// <summary>The picture of the offer to fill it.</summary>
    public required Sprite TreeSprite { get; init; }

    /// <summary>The picture of the button that shakes it.</summary>
    public required Sprite TreeEmptySprite { get; init; }

    public required Node SignRoot { get; init; }

    public Parcel Parcel => field ??= Node.GetInParents<Parcel>()
        ?? throw new InvalidOperationException($"{this} is on no parcel.");

    /// <summary>How full it is by the clock, from 0 to 1.</summary>
    public float FruitsRatio
    {
        get
        {
            double seconds = Math.Max(0, Clock.Since(_lastCheckinTime).TotalSeconds);
            return Scalars.Clamp01((float)(seconds / SecondsToFill) + _lastCheckinRatio);
        }
        private set => (_lastCheckinRatio, _lastCheckinTime) = (value, Clock.Now);
    }

    public bool IsShakeable =>
        !Parcel.IsInUnlockAnim && CurrentFruitNumber > GameController.Instance.MinFruitNumberToHarvest;

    public bool IsInGrowingAnimation { get; private set; }

    private float SecondsToFill => WorldController.Instance.CurrentWorld.GetCropDropGenericTime(Data);

    private TreeSave? Record => WorldController.Instance.Save.Trees.FindLast(record => record.Name == Node.Name);

    /// <param name="fromInit">True while the world loads, when nothing is animated.</param>
    public void Init(bool fromInit)
    {
        if (!fromInit)
            Parcel.PopTween(Node);

        Reset();
        if (Record is { } record)
            (_lastCheckinTime, _lastCheckinRatio) = (record.LastCheckinTime, record.LastCheckinRatio);
        UpdateFruits(instant: fromInit);
        _initialized = true;
    }

    public void Interact(EntityController sender) { }

    public void Update()
    {
        if (!_initialized)
            return;

        _timeBetweenShakesTimer -= Time.Delta;
        if (MiniGameOngoing)
            return;

        UpdateFruits(instant: false);
        if (GameController.Instance.Player.CurrentTree != this && IsShakeable)
            ShowFieldSign();
        else
            HideFieldSign();
    }

    /// <summary>Fills the tree at once.</summary>
    public void ResetCountDown()
    {
        _lastCheckinTime = DateTime.MinValue;
        UpdateFruits(instant: false);
    }

    /// <summary>Fills the tree before the player's eyes, fruit by fruit, from the fruit that it already has.</summary>
    public void GrowFruitAnimation()
    {
        IsInGrowingAnimation = true;

        // The video has paid for a full tree, which a quit before the last fruit has grown must not take back.
        WriteSave(1, Clock.Now);
        _growth = Tween.Value(FruitsRatio, 1, GrowSeconds, ratio => FruitsRatio = ratio)
            .Ease(Ease.InQuad)
            .OnComplete(FinishGrowing)
            .LinkTo(this);
    }

    /// <summary>When it will be full, at the latest.</summary>
    public DateTime? GetETA()
    {
        // The video has paid for a full tree already: what the animation has still to show is no wait.
        if (IsInGrowingAnimation)
            return Clock.Now;

        // Only what was missing at the check-in has still to grow.
        if (_lastCheckinTime != DateTime.MinValue)
            return Clock.After(_lastCheckinTime, TimeSpan.FromSeconds((1 - _lastCheckinRatio) * SecondsToFill));
        return FruitsRatio > NearlyFull ? Clock.Now : null;
    }

    protected override void OnDisable() => HideFieldSign();

    private void FinishGrowing()
    {
        IsInGrowingAnimation = false;
        UpdateSave();
    }

    private void UpdateSave() => WriteSave(_lastCheckinRatio, _lastCheckinTime);

    private void WriteSave(float ratio, DateTime time)
    {
        if (Record is { } record)
            (record.LastCheckinTime, record.LastCheckinRatio) = (time, ratio);
        else
            WorldController.Instance.Save.Trees.Add(new TreeSave(Node.Name, ratio, time));
    }

    private void ShowFieldSign()
    {
        if (!_sign.IsAlive() && TutoManager.Current?.IsInTutorial != true)
            _sign = UIController.Instance.ShowSign(this, SignRoot);
    }

    private void HideFieldSign() => _sign.IfAlive()?.Destroy();
}
