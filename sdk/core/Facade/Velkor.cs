using Vorn.Sdk.Ads;

namespace VornGames.Velkor;

/// <summary>The one door through which a game reaches the kit.</summary>
public static partial class Velkor
{
    public static VornBridge Bridge => PerRun<VornBridge>.Value;

    public static IVelkor Instance => Bridge;

    public static IVelkorAnalytics Analytics => Bridge;

    public static IVelkorPrivacy Privacy => Bridge;

    public static IVelkorInitialization Initialization => Bridge;

    /// <summary>Null until the second phase of start-up.</summary>
    public static Adverts? Adverts => Bridge.Adverts;

    /// <inheritdoc cref="Adverts"/>
    public static IAdverts? Ads => Adverts;
}
