using CreativeCamera;

namespace Tillhaven.Game;

// The two hints, which outlast the tutorial: a hand that shows a gesture, and one that points at a button.
public sealed partial class TutoManager : ILateUpdatable
{
    /// <summary>The seconds without progress after which a mini-game shows its gesture.</summary>
    public const float MiniGameTutoCooldown = 5;

    private Node? _pointedAt;
    private Node? _toBePointedAt;
    private Tween _delayTween;

    /// <summary>The gestures. Each is also a state of the hand's animator.</summary>
    public enum TutoState
    {
        None,
        Infinity,
        Horizontal,
        Vertical,
        TapTap,
    }

    /// <summary>The hand that shows a gesture.</summary>
    public required Animator TutoHandRoot { get; init; }

    /// <summary>The pointing hand. Its position is that of its fingertip.</summary>
    public required Node Hand { get; init; }

    public TutoState CurrentTutoState { get; private set; }

    public void ShowTutoHand(TutoState state)
    {
        CurrentTutoState = state;
        TutoHandRoot.Play(state.ToString());
        TutoHandRoot.Snap();
    }

    public void HideTutoHand() => CurrentTutoState = TutoState.None;

    /// <summary>Points at a button after so many seconds, in place of whatever was about to be pointed at.</summary>
    public void ShowUIHand(Node button, float delay)
    {
        _delayTween.Kill();
        _toBePointedAt = button;
        if (delay > 0)
            _delayTween = Tween.Delay(delay, () => _pointedAt = button).LinkTo(this);
        else
            _pointedAt = button;
    }

    public void HideUIHand()
    {
        _delayTween.Kill();
        _pointedAt = _toBePointedAt = null;
    }

    /// <summary>Hides the pointing hand if it points at this button or is about to, and else leaves it.</summary>
    public void HideUIHand(Node button)
    {
        if (_toBePointedAt == button)
            HideUIHand();
    }

    /// <summary>The hands lie over everything, so each steps aside while what it asks for cannot be done.</summary>
    public void LateUpdate()
    {
        // The hint to the outfits lies over the farm, as a popup does, and it holds the farmer still.
        bool isFilming = CreativeCameraManager.IsEnabled;
        bool isCovered = Hud.IsPopupOpened || Hud.UnlockSkinTuto.IsActive;
        TutoHandRoot.Node.SetActive(CurrentTutoState != TutoState.None && !isCovered && !isFilming);

        var button = !isFilming && _pointedAt is { IsActive: true } && IsUncovered(_pointedAt) ? _pointedAt : null;
        Hand.SetActive(button != null);
        if (button != null)
            Hand.Position = new Vector3(button.Element.ScreenRect.Center, 0);
    }

    private static bool IsUncovered(Node button) =>
        Pointer.HitAt(button.Element.ScreenRect.Center)?.Node.IsWithin(button) == true;
}
