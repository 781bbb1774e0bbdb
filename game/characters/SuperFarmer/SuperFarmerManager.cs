namespace Tillhaven.Game;

/// <summary>
/// Sells time as a super farmer. The time left is reckoned in levels, and the higher the level the more the next
/// video adds.
/// </summary>
/// <param name="durations">The seconds that each level spans, counted back from the end of the mode.</param>
public sealed class SuperFarmerManager(IReadOnlyList<int> durations)
{
    public SuperFarmerSave Save => GameController.GameSave.SuperFarmerSave;

    public bool CanBuySuperFarmer => RemainingTime() < durations.Count - 1;

    /// <summary>How full the bars of the countdown are, from 0 to 1.</summary>
    public float RemainingTimePerFrac => RemainingTime() / durations.Count;

    /// <summary>The time left, in levels and a fraction of one.</summary>
    public float RemainingTime()
    {
        float seconds = (float)Save.RemainingSuperFarmerTime.TotalSeconds;
        for (int level = 0; level < durations.Count; level++)
        {
            if (seconds < durations[level])
                return level + seconds / durations[level];
            seconds -= durations[level];
        }

        return durations.Count;
    }

    /// <summary>The level that is running, or -1 when the mode is off.</summary>
    public int ComputeCurrentExtension() => RemainingTime() is > 0 and var level ? (int)level : -1;

    /// <summary>The minutes that the next purchase adds.</summary>
    public float GetNextExtraTime() => durations[Math.Min(ComputeCurrentExtension() + 1, durations.Count - 1)] / 60f;

    public void OnSuperFarmerBought(float minutes)
    {
        var game = GameController.Instance;
        if (game.Player.IsSuperFarmer)
            game.Player.SuperFarmerAnim();
        else
            game.Player.EnableSuperFarmer(true, playAnim: true);

        Save.AddSuperFarmerTime(minutes);
        UIController.Instance.TweenSFBars(RemainingTimePerFrac);
        game.SaveInPassing();
    }
}
