namespace Tillhaven.Game;

/// <summary>
/// A character who does a chore for the whole farm in return for a video, and says which while the player is near.
/// </summary>
public abstract class SpecialPNJ : Component, IDetectable, IUpdatable
{
    private const float BubbleSeconds = 1;
    private const float FadeSeconds = 0.2f;

    private double _hideBubbleAfter;
    private Tween _dance;
    private Action? _chore;

    public required string RVPlacement { get; init; }

    /// <summary>The picture of the video button, where the world does not give one.</summary>
    public required Sprite RVPicto { get; init; }

    /// <summary>
    /// The picture of the video button: that of what the chore collects in this world, where it differs by world.
    /// </summary>
    public virtual Sprite ChorePicture => RVPicto;

    /// <summary>The mark of the character's parcel on the map.</summary>
    public required Sprite MinimapPicto { get; init; }

    /// <summary>Has the states "Idle" and "Happy".</summary>
    public required Animator Animator { get; init; }

    public float DanceDuration { get; init; } = 4;

    /// <summary>False while the chore is being done.</summary>
    public bool CanInterract { get; protected set; } = true;

    /// <summary>
    /// Whether there is anything for the character to do just now. Asked on every frame that the farmer stands by.
    /// </summary>
    public abstract bool HasWork { get; }

    /// <summary>Whether the HUD offers the chore: there is work, and the last chore is done.</summary>
    public bool IsChoreOnOffer => CanInterract && HasWork;

    public bool IsShowingBubble
    {
        get => UIController.Current?.Bubble.Target == Node;
        set
        {
            if (value == IsShowingBubble || UIController.Current?.Bubble is not { } bubble)
                return;

            if (value)
                ActivateBubble(bubble);
            else
                bubble.Desactive();
        }
    }

    public void Interact(EntityController sender)
    {
        if (CanInterract && sender is PlayerController)
            Speak();
    }

    public void Update()
    {
        if (Time.Elapsed >= _hideBubbleAfter)
            IsShowingBubble = false;
    }

    /// <summary>Does the chore.</summary>
    public abstract void OnRVWatched();

    /// <summary>
    /// The chore as the video button's reward, made once: the chore is offered again on every frame that the farmer
    /// waits here while another button holds the tool box.
    /// </summary>
    public Action Chore => _chore ??= OnRVWatched;

    /// <summary>Opens the bubble afresh, if it shows, so that it tells what there is to do now.</summary>
    public void RefreshBubble()
    {
        if (!IsShowingBubble)
            return;

        IsShowingBubble = false;
        IsShowingBubble = true;
    }

    protected abstract void ActivateBubble(MerchandBubble bubble);

    protected override void OnDisable() => IsShowingBubble = false;

    /// <summary>Shows the bubble, or keeps it up, for another second.</summary>
    protected void Speak()
    {
        IsShowingBubble = true;
        _hideBubbleAfter = Time.Elapsed + BubbleSeconds;
    }

    protected void Dance()
    {
        Animator.CrossFadeSeconds("Happy", FadeSeconds);
        _dance.Kill();
        _dance = Tween.Delay(DanceDuration, () => Animator.CrossFadeSeconds("Idle", FadeSeconds)).LinkTo(this);
    }

    /// <summary>Falls silent, and answers no touch for this long.</summary>
    protected void BeBusyFor(float seconds)
    {
        (IsShowingBubble, CanInterract) = (false, false);
        Tween.Delay(Math.Max(0, seconds), () => CanInterract = true).LinkTo(this);
    }
}
