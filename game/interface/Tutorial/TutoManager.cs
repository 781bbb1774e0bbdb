namespace Tillhaven.Game;

/// <summary>Leads a new player through the first parcels.</summary>
public sealed class TutoManager : Singleton<TutoManager>
{
    public const float MiniGameTutoCooldown = 5;

    public enum TutoState
    {
        None,
        Infinity,
        Horizontal,
        Vertical,
        TapTap,
    }

    public TutoState CurrentTutoState { get; private set; }

    public void ShowTutoHand(TutoState state) => CurrentTutoState = state;

    public void HideTutoHand() => CurrentTutoState = TutoState.None;

    public void HideUIHand() { }

    public Parcel? TutoTargetParcel { get; private set; }

    public bool IsInTutorial => TutoTargetParcel != null;

    public void ChoseNextTarget() => TutoTargetParcel = null;
}
