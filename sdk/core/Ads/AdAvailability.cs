namespace Vorn.Sdk.Ads;

/// <summary>Whether an ad is loaded and allowed, and whether consumers have been told so.</summary>
internal sealed class AdAvailability
{
    private bool _wasReportedAvailable;

    public bool IsAllowed { get; set; }

    public IAdInfo? LoadedAd { get; set; }

    public bool IsAvailable => IsAllowed && LoadedAd != null;

    /// <returns>Whether <see cref="IsAvailable"/> differs from what it was at the last call.</returns>
    public bool TakeChange()
    {
        bool hasChanged = IsAvailable != _wasReportedAvailable;
        _wasReportedAvailable = IsAvailable;
        return hasChanged;
    }

    /// <summary>Drops the ad, so that the next one is news however soon it loads.</summary>
    public void Forget() => (LoadedAd, _wasReportedAvailable) = (null, false);
}
