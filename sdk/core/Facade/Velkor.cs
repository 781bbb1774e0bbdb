namespace VornGames.Velkor;

/// <summary>The one door through which a game reaches the kit.</summary>
public static class Velkor
{
    public static VornBridge Bridge => PerRun<VornBridge>.Value;

    public static IVelkorAnalytics Analytics => Bridge;
}
