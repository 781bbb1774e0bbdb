/*
 * Keeps in memory what the ad policies read: levels completed and, for each ad type, the
 * impressions so far and the moment of the last one.
 */
using VornGames.Velkor;

namespace Vorn.Sdk.Ads;

/// <summary>Counts levels and impressions. Nothing of it outlives the run.</summary>
public sealed class AdsGameState(IGameClock clock) : IGameState
{
    private readonly Dictionary<AdType, int> _impressionCount = [];
    private readonly Dictionary<AdType, GameSessionSnapshot> _lastImpressionSessionSnapshot = [];

    public bool IsFirstGameSession { get; init; }

    public IGameClock GameClock => clock;

    public int LevelCompletedCount { get; private set; }

    public void RecordLevelCompleted() => LevelCompletedCount++;

    public void RecordAdImpression(AdType adType)
    {
        // Overwrites the former snapshot: an ad shown after 3 levels at 120 seconds leaves exactly
        // that pair until the next one.
        _lastImpressionSessionSnapshot[adType] = new GameSessionSnapshot(LevelCompletedCount, clock.TimeSinceStartup);
        _impressionCount[adType] = GetAdImpressionCount(adType) + 1;
    }

    /// <summary>
    /// False until the first impression of that type.
    /// </summary>
    public bool TryGetLastImpressionGameSnapshot(AdType adType, out GameSessionSnapshot snapshot) =>
        _lastImpressionSessionSnapshot.TryGetValue(adType, out snapshot);

    public int GetAdImpressionCount(AdType adType) => _impressionCount.GetValueOrDefault(adType);
}
