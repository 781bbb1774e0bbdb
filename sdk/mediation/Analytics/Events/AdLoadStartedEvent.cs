namespace VornGames.Velkor;

/// <summary>The mediation service was asked for an ad.</summary>
public sealed class AdLoadStartedEvent(AdType adType, string adUnitId) : MaxAdLoadEvent(adType, adUnitId)
{
    public override string EventName => "load_started";
}
