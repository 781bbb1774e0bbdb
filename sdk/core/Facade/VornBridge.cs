namespace VornGames.Velkor;

/// <summary>What stands behind the <see cref="Velkor"/> facade.</summary>
public sealed partial class VornBridge : IVelkor
{
    public bool IsPrivacyFlowCompleted => Events.IsPrivacyFlowCompleted;

    // Made for each message: the bridge is older than the kit's own logger factory.
    private static ILogger Logger => LoggerFactory.Create(typeof(VornBridge));
}
