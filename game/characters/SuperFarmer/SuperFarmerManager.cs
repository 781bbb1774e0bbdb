namespace Tillhaven.Game;

/// <summary>Sells time as a super farmer.</summary>
public abstract class SuperFarmerManager
{
    public SuperFarmerSave Save => GameController.GameSave.SuperFarmerSave;

    public abstract bool CanBuySuperFarmer { get; }

    /// <summary>How full the bars of the countdown are, from 0 to 1.</summary>
    public abstract float RemainingTimePerFrac { get; }

    /// <summary>The minutes that the next purchase adds.</summary>
    public abstract float GetNextExtraTime();

    public abstract void OnSuperFarmerBought(float minutes);
}
