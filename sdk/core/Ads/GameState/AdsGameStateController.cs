using VornGames.Velkor;
using VornGames.Velkor.Internal.Analytics;

namespace Vorn.Sdk.Ads;

/// <summary>Keeps the game state up to date from the providers' events and from analytics.</summary>
internal sealed class AdsGameStateController
{
    private readonly AdsGameState _gameState =
        new(new RuntimeGameClock()) { IsFirstGameSession = OnboardingSessionInfo.IsOnboardingSession };

    public AdsGameStateController(IRewardedAdProviderEvents rewarded, IInterstitialAdProviderEvents interstitial)
    {
        rewarded.AdShown += _ => RecordAdImpression(AdType.RewardedVideo);
        interstitial.AdShown += _ => RecordAdImpression(AdType.Interstitial);
        AnalyticsEventTracker.EventTracked += OnEventTracked;
    }

    public IGameState GameState => _gameState;

    // A provider may report from a thread of its own, while the policies read the state on the main thread.
    private void RecordAdImpression(AdType adType) =>
        ThreadUtils.RunOnMainThreadCurrentOrForget(() => _gameState.RecordAdImpression(adType));

    private void OnEventTracked(AnalyticsEvent tracked)
    {
        if (tracked is LevelCompleted)
            _gameState.RecordLevelCompleted();
    }
}
