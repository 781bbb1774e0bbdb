namespace Tillhaven.Game;

/// <summary>Leads a new player through the first parcels.</summary>
public sealed class TutoManager : Singleton<TutoManager>
{
    public Parcel? TutoTargetParcel { get; private set; }

    public bool IsInTutorial => TutoTargetParcel != null;

    public void ChoseNextTarget() => TutoTargetParcel = null;
}
