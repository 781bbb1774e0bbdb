namespace Vorn.Sdk.Ads;

/// <summary>Loads an ad by trying ad units in order.</summary>
public interface IAdWaterfall
{
    /// <summary>How many passes in a row found nothing.</summary>
    int FailedWaterfallAttempts { get; }

    bool IsInProgress { get; }

    /// <returns>The unit that loaded, if any did.</returns>
    Task<AdPlacementConfig?> LoadAd(CancellationToken token);
}
