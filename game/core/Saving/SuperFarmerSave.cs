namespace Tillhaven.Game;

/// <summary>The last spell of super-farmer mode.</summary>
public sealed class SuperFarmerSave
{
    /// <summary>In UTC.</summary>
    public DateTime SuperFarmerStartTime { get; set; }

    /// <summary>In minutes.</summary>
    public float SuperFarmerDuration { get; set; }

    [Newtonsoft.Json.JsonIgnore]
    public bool IsSuperFarmerModeOn => (Clock.UtcNow - SuperFarmerStartTime).TotalMinutes <= SuperFarmerDuration;

    [Newtonsoft.Json.JsonIgnore]
    public TimeSpan RemainingSuperFarmerTime =>
        IsSuperFarmerModeOn ? SuperFarmerStartTime.AddMinutes(SuperFarmerDuration) - Clock.UtcNow : TimeSpan.Zero;

    /// <summary>Lengthens a running spell, or starts a new one.</summary>
    public void AddSuperFarmerTime(float minutes)
    {
        if (IsSuperFarmerModeOn)
            SuperFarmerDuration += minutes;
        else
            (SuperFarmerStartTime, SuperFarmerDuration) = (Clock.UtcNow, minutes);
    }
}
