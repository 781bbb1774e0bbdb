/*
 * Checks the calls that MaxInitializer makes on a fake SDK for a given age and consent, and that a
 * repeated resume leaves GameClock's unpaused time alone. The nested Privacy is both privacy
 * service and flow context: its traits feed the real MaxSdkPolicyResolver, and the initializer is
 * handed the resulting policy through it. Opening its consent window updates that policy and
 * raises PoliciesUpdated, which is how a later change of consent reaches the SDK.
 */
using Vorn.Sdk.MediationMax;
using Vorn.Sdk.Privacy;

namespace Vorn.Sdk.Tests;

/// <summary>How the mediation service is started and told of consent, and the clock that its timers read.</summary>
public sealed class MediationStartTests : IDisposable
{
    private readonly TestRuntime _run = new();
    private readonly FakeMediation _sdk = new();

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(15, AdsTailoringConsentStatus.Granted, "")]
    [InlineData(16, AdsTailoringConsentStatus.Unavailable, "True,disable_b2b_ad_unit_ids i,r,start,True")]
    [InlineData(16, AdsTailoringConsentStatus.Denied, "False,disable_b2b_ad_unit_ids i,r,start,True")]
    public void Age_and_consent_decide_how_it_starts(int age, AdsTailoringConsentStatus status, string calls)
    {
        var privacy = new Privacy(new UserAgeTrait(age), new AdsTailoringConsentTrait(status));
        var catalog = TestCatalog.Service("""
            {
                "sdk-ads-rewarded-waterfall": { "Ads": [{ "AdUnitId": "r" }] },
                "sdk-ads-interstitial-waterfall": { "Ads": [{ "AdUnitId": "i" }] }
            }
            """);
        var initializer = new MaxInitializer(_sdk, new RecordingAdAnalytics(), catalog, privacy);

        var first = initializer.Initialize();
        // At 15 no calls are expected and the first task is done at once; at 16 it stays pending
        // until FinishStarting. A second Initialize returns a completed task either way, even
        // while the first still waits.
        Assert.Equal((calls == "", true), (first.IsCompleted, initializer.Initialize().IsCompleted));
        _sdk.FinishStarting();
        _run.Finish(first);
        // The window grants consent, so at 16 a last True follows "start" even where the first
        // value sent was False.
        _run.Finish(privacy.ShowAdsTailoringConsentManagementWindowAsync());

        Assert.Equal(calls, string.Join(',', _sdk.Calls).Replace("consent ", ""));
    }

    [Fact]
    public void A_second_resume_does_not_move_the_clock_back()
    {
        GameClock.Init();
        _run.Run(1);
        double before = GameClock.UnpausedUnscaledTime;
        _run.Away(TimeSpan.FromSeconds(10));
        // Away has already brought one resume, so this one has no pause before it.
        GameClock.OnApplicationPaused(false);

        Assert.Equal(before, GameClock.UnpausedUnscaledTime, tolerance: 0.01);
    }

    /// <summary>Has the real policy for some traits, and a window in which the user always consents.</summary>
    private sealed class Privacy(params IUserTrait[] traits) : IPrivacyService, IFlowContext
    {
        private readonly MaxSdkPolicyResolver _resolver = new();

        public event Action? PoliciesUpdated;

        public bool ArePoliciesReady => true;

        public bool IsAdsTailoringConsentManagementRequired => true;

        /// <summary>
        /// Resolved on first use and then kept, so that the window's update and later Get calls
        /// work on the same policy object.
        /// </summary>
        private MaxSdkPolicy Policy => field ??= _resolver.Resolve(this);

        public Task InitializeAsync() => Task.CompletedTask;

        public Task RunFlowIfNeededAsync() => Task.CompletedTask;

        public Task ShowAdsTailoringConsentManagementWindowAsync()
        {
            _resolver.UpdatePolicy(Policy, new AdsTailoringConsentTrait(AdsTailoringConsentStatus.Granted));
            PoliciesUpdated?.Invoke();
            return Task.CompletedTask;
        }

        T IPrivacyService.Get<T>() => (T)(IPolicy)Policy;

        T? IFlowContext.Get<T>()
            where T : class => traits.OfType<T>().FirstOrDefault();
    }
}
