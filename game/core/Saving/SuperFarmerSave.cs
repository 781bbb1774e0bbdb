using Newtonsoft.Json;

namespace Tillhaven.Game;

/// <summary>The last spell of super-farmer mode.</summary>
public sealed class SuperFarmerSave
{
    private const double MostMinutesLeft = 365 * 24 * 60;

    /// <summary>In UTC.</summary>
    public DateTime SuperFarmerStartTime { get; set; }

    /// <summary>In minutes.</summary>
    public float SuperFarmerDuration { get; set; }

    /// <summary>
    /// Whether now lies within the spell. A clock set back to before its start ends it: otherwise a spell long over
    /// would come back, for as long as the clock went back.
    /// </summary>
    [JsonIgnore]
    public bool IsSuperFarmerModeOn =>
        Clock.Since(SuperFarmerStartTime) is { Ticks: >= 0, TotalMinutes: var spent } && spent <= SuperFarmerDuration;

    /// <summary>Reckoned from the start: a spell begun in the calendar's last minutes ends beyond it.</summary>
    [JsonIgnore]
    public TimeSpan RemainingSuperFarmerTime => IsSuperFarmerModeOn
        ? TimeSpan.FromMinutes(SuperFarmerDuration) - Clock.Since(SuperFarmerStartTime)
        : TimeSpan.Zero;

    /// <summary>Lengthens a running spell, or starts a new one.</summary>
    public void AddSuperFarmerTime(float minutes)
    {
        if (IsSuperFarmerModeOn)
            SuperFarmerDuration += minutes;
        else
            (SuperFarmerStartTime, SuperFarmerDuration) = (Clock.UtcNow, minutes);
    }

    /// <summary>Ends a spell whose end, in a damaged file, lies too far off to reckon with.</summary>
    internal void Repair()
    {
        double minutesLeft = (SuperFarmerStartTime - Clock.UtcNow).TotalMinutes + SuperFarmerDuration;
        if (!(minutesLeft < MostMinutesLeft) || SuperFarmerDuration < 0)
            (SuperFarmerStartTime, SuperFarmerDuration) = (default, 0);
    }
}
