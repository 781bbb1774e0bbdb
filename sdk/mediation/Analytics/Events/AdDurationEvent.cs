namespace VornGames.Velkor;

/// <summary>How long a full-screen ad stayed open.</summary>
public sealed class AdDurationEvent(AdType adType, string networkName, string adUnitId, float duration, bool wasClicked)
    : MaxAdEvent(adType, adUnitId, "ad_event")
{
    public override string EventName => "ad_duration";

    /// <summary>In seconds.</summary>
    public float Duration => duration;

    public bool WasClicked => wasClicked;

    public string NetworkName => networkName;
}
