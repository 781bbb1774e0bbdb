/*
 * Launches the whole kit with a FakeConsentPlatform and follows the ads consent from the purposes
 * a form stores to the policies, listeners and back ends. State passes between launches in two
 * files, the cached requirement at CachePath and the privacy record at RecordPath, and in the
 * preferences that hold the platform's answer. Tests edit or delete the files between Launch and
 * Relaunch to see which source wins. What the platform is to answer must be set before the launch
 * or settings call that should meet it.
 */
using Vorn.Sdk.GoogleUmp;
using Vorn.Sdk.MediationMax;
using Vorn.Sdk.Privacy;
using VornGames.Velkor;
using VornGames.Velkor.DataPrivacy;
using VornGames.Velkor.Internal.Analytics;
using VornGames.Velkor.Privacy;
using static Vorn.Sdk.Privacy.AdsTailoringConsentStatus;

namespace Vorn.Sdk.Tests;

/// <summary>The consent to tailored ads through the consent platform, from the launch to the settings window.</summary>
public sealed class ConsentProviderTests : IDisposable
{
    /// <summary>
    /// One instance serves all launches of a test, so its counters add up across Relaunch.
    /// </summary>
    private readonly FakeConsentPlatform _platform = new();
    private readonly KitRun _kit;

    public ConsentProviderTests() => _kit = new KitRun(new KitOptions { ConsentPlatform = _platform });

    /// <summary>
    /// Asks the service anew at each read, so that after a change or a relaunch it gives the
    /// current policy and not an earlier one.
    /// </summary>
    private static AdsTailoringConsentStatus Consent =>
        IPrivacyService.Required.Get<ConsentCollectorPolicy>().AdsTailoringConsentStatus;

    private string CachePath => _kit.PathOf("GoogleUmp", "consent-management-requirement.json");

    private string RecordPath => _kit.PathOf("Privacy", "privacy-data-cache.json");

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// A single 1 in any position is enough: "0001" grants just as "1000" does, while "0000"
    /// denies.
    /// </summary>
    [Theory]
    [InlineData("1000", Granted)]
    [InlineData("0001", Granted)]
    [InlineData("0000", Denied)]
    [InlineData("", Denied)]
    public void AnyOnePurposeGrants(string purposes, AdsTailoringConsentStatus expected)
    {
        _platform.Purposes = purposes;
        _kit.Launch();

        Assert.Equal(expected, Consent);
        // The cache tells whether consent has to be managed, not what the user answered, so it
        // reads true for a refusal too.
        Assert.Equal("""{"ConsentManagementRequired":true}""", File.ReadAllText(CachePath));
    }

    [Fact]
    public void WhereNoConsentIsNeededItIsGrantedAndThereIsNoWindow()
    {
        _platform.Requirement = ConsentRequirement.NotRequired;
        _kit.Launch();

        Assert.Equal((Granted, 0, false), (Consent, _platform.FormsShown, Manager.IsGdprProtectedRegion));
        // Finish rethrows the failure of the task it runs, which is why the refusal can be caught
        // around it.
        var refusal = Assert.Throws<InvalidOperationException>(
            () => _kit.Runtime.Finish(Manager.Instance.ShowDataPrivacySettings()));
        Assert.Equal("Ads tailoring consent management is not required.", refusal.Message);
    }

    [Fact]
    public void AChildIsDeniedBothConsentsWithoutBeingAsked()
    {
        _kit.Launch();
        // The launch itself has already asked for an update and shown a form, so the counters are
        // noted here and must be unchanged after the child's fetch.
        var (updates, forms) = (_platform.Updates, _platform.FormsShown);
        var flow = new FlowContext();
        flow.Add(new UserAgeTrait(15));
        // The providers are run by hand on a flow of the test's own, which lets it choose the age
        // without changing the kit's options.
        var (ads, tracking) = (new GoogleUmpAdsTailoringConsentTraitProvider(), new TrackingConsentTraitProvider());

        _kit.Runtime.Finish(Task.WhenAll(ads.FetchUserTraitAsync(flow), tracking.FetchUserTraitAsync(flow)));

        Assert.Equal((Denied, TrackingConsentStatus.Denied), (ads.UserTrait?.Status, tracking.UserTrait?.Status));
        Assert.Equal((updates, forms), (_platform.Updates, _platform.FormsShown));
        // The launch had written true here; the child's fetch overwrites it with false. 15 is the
        // last age treated this way, as the next test shows with 16.
        Assert.Equal("""{"ConsentManagementRequired":false}""", File.ReadAllText(CachePath));
    }

    [Theory]
    [InlineData(16)]
    [InlineData(null)]
    public void AFlowWithoutAnAgeIsLoggedAndCountsAsAnAdult(int? age)
    {
        _kit.Launch();
        var flow = new FlowContext();
        // With null the trait is left out of the flow altogether, as if the providers had been run
        // before the one for the age.
        if (age is { } years)
            flow.Add(new UserAgeTrait(years));
        var (ads, tracking) = (new GoogleUmpAdsTailoringConsentTraitProvider(), new TrackingConsentTraitProvider());

        _kit.Runtime.Finish(Task.WhenAll(ads.FetchUserTraitAsync(flow), tracking.FetchUserTraitAsync(flow)));

        Assert.Equal((Granted, TrackingConsentStatus.Unavailable), (ads.UserTrait?.Status, tracking.UserTrait?.Status));
        string[] outOfOrder = [OutOfOrder(nameof(AdsTailoringConsentTrait)), OutOfOrder(nameof(TrackingConsentTrait))];
        // Both rows end with the same consents and differ only in the log: nothing at 16, and one
        // error from each provider, ads first, when the age is missing.
        Assert.Equal(age == null ? outOfOrder : [], _kit.Complaints);
    }

    [Fact]
    public void ASilentPlatformCostsTwoShortWaitsAndItsAnswerIsNotCached()
    {
        // Nothing ever completes this task, so each wait for it runs to its limit.
        _platform.Update = new TaskCompletionSource().Task;
        var start = Clock.UtcNow;
        _kit.Launch();

        // One wait for the requirement and one before the form; the attempt between them comes too soon.
        Assert.Equal((2, 1, Granted), (_platform.Updates, _platform.FormsShown, Consent));
        // Two waits at the default of 4 seconds make 8, and the rest of the launch has to fit in
        // the one second left.
        Assert.InRange((Clock.UtcNow - start).TotalSeconds, 8, 9);
        // A requirement read without an answer may be wrong, and caching it would spare later
        // launches the wait that could correct it.
        Assert.False(File.Exists(CachePath));
    }

    [Fact]
    public void ADateSetBackDoesNotHoldOffTheNextAttemptToReachThePlatform()
    {
        _platform.Update = new TaskCompletionSource().Task;
        _kit.Launch();
        // If the pause between attempts were measured by the date, going back an hour would
        // stretch it by an hour. The 6 seconds run next are enough only when elapsed time is
        // measured instead.
        _kit.Runtime.ChangeDate(TimeSpan.FromHours(-1));
        _kit.Runtime.Run(6);

        // The settings' window is the next chance to bring a platform that was silent at launch up to date.
        _platform.Update = Task.CompletedTask;
        _kit.Runtime.Finish(Manager.Instance.ShowDataPrivacySettings());

        // The silent launch accounts for two updates and one form, and the settings window adds
        // one of each.
        Assert.Equal((3, 2), (_platform.Updates, _platform.FormsShown));
    }

    [Fact]
    public void AnAnswerThePlatformKeepsIsNotAskedForAgainWhenThePoliciesAreLost()
    {
        _kit.Launch();
        // Only the kit's record is lost. The purposes stay in the preferences, so the platform
        // still reports the consent as obtained and the one form from the first launch is enough.
        File.Delete(RecordPath);
        _kit.Relaunch();

        Assert.Equal((1, Granted), (_platform.FormsShown, Consent));
    }

    [Fact]
    public void ACachedRequirementSparesTheWaitAndADamagedOneIsAskedForAgain()
    {
        _kit.Launch();
        // An empty file is not valid JSON, so the relaunch logs one complaint, asks the platform
        // and writes the cache again.
        File.WriteAllText(CachePath, "");
        _kit.Relaunch();
        Assert.Single(_kit.Complaints, line => line.Contains("consent management requirement from cache"));

        _platform.Update = new TaskCompletionSource().Task;
        var start = Clock.UtcNow;
        // The platform is silent now, but the requirement comes from the cache that the second
        // launch restored. An update is still requested, the third in three launches, yet the
        // launch does not wait 4 seconds for it.
        _kit.Relaunch();

        Assert.True(Manager.IsGdprProtectedRegion);
        Assert.Equal((3, 1), (_platform.Updates, _platform.FormsShown));
        Assert.InRange((Clock.UtcNow - start).TotalSeconds, 0, 1);
    }

    /// <summary>
    /// Code 2, a network error, is only a warning, while code 1 is logged as an error with the
    /// exception's type. The wording also differs between the launch and the settings.
    /// </summary>
    [Theory]
    [InlineData(
        2,
        "Warning: Failed to show consent. Network error: No. Error Code: 2",
        "Warning: Failed to privacy options form. Network error: No. Error Code: 2")]
    [InlineData(
        1,
        "Error: Failed to show consent form: Vorn.Sdk.GoogleUmp.ConsentException: No. Error Code: 1",
        "Error: Failed to show privacy options form: Vorn.Sdk.GoogleUmp.ConsentException: No. Error Code: 1")]
    public void AFormThatFailsIsLoggedAndGrantsNothing(int code, string atLaunch, string inSettings)
    {
        _platform.FormFailure = new ConsentException(code, "No.");
        _kit.Launch();
        _kit.Runtime.Finish(Manager.Instance.ShowDataPrivacySettings());

        Assert.Equal([atLaunch, inSettings], _kit.Complaints.Where(line => line.Contains("Error Code")));
        // A failed form stores no purposes, and without any the consent counts as denied.
        Assert.Equal(Denied, Consent);
    }

    [Fact]
    public void AChangeOfMindThatTheRecordMissedStillHoldsAtTheNextLaunch()
    {
        _kit.Launch();
        // Both versions of the record are kept: the granted one to put back, the refused one to
        // compare with after the relaunch.
        string granted = File.ReadAllText(RecordPath);
        _platform.Purposes = "0";
        _kit.Runtime.Finish(Manager.Instance.ShowDataPrivacySettings());
        string refused = File.ReadAllText(RecordPath);

        // As if the disk had refused that write.
        File.WriteAllText(RecordPath, granted);
        _kit.Relaunch();

        // The record says granted but the platform's stored purposes say "0", and the platform
        // wins. The mediation policy has to follow, and the record is rewritten to match.
        Assert.Equal((Denied, false), (Consent, IPrivacyService.Required.Get<MaxSdkPolicy>().HasUserConsent));
        Assert.Equal(refused, File.ReadAllText(RecordPath));

        // A record that agrees with the answer is left alone.
        var written = File.GetLastWriteTimeUtc(RecordPath);
        _kit.Relaunch();
        Assert.Equal(written, File.GetLastWriteTimeUtc(RecordPath));
    }

    [Fact]
    public void ListenersHearEveryKindOfConsentEvenAfterOneThrows()
    {
        _kit.Launch();
        List<string> heard = [];
        VornGames.Velkor.Privacy.PrivacyService.Instance.ConsentStatusChanged += (kind, status) =>
        {
            // Noted before the throw, so that the list shows each call even though the handler
            // fails each time. Four entries mean that a throw neither holds back the kinds that
            // follow nor removes the handler.
            heard.Add($"{kind} {status}");
            throw new InvalidOperationException();
        };

        _platform.Purposes = "0";
        _kit.Runtime.Finish(Manager.Instance.ShowDataPrivacySettings());

        Assert.Equal(
            ["Tracking NotDetermined", "AdsTailoring Denied", "TermsAndConditions Denied", "AboveRequiredAge Denied"],
            heard);
    }

    [Theory]
    [InlineData("1", "age True", "terms True", "tracking False", "ads True")]
    [InlineData("0", "age False", "terms False", "tracking False", "ads False")]
    public void BackEndsAreToldWhatWasGrantedOnceTheKitIsUp(string purposes, params string[] expected)
    {
        var backEnd = new ListeningBackEnd();
        // Injected before the launch, so that the kit finds the back end when it starts up.
        VornBridgeServices.Inject(backEnd);
        _platform.Purposes = purposes;
        _kit.Launch();
        // The back end is told once initialization is over, which may be some frames after Launch
        // returns.
        _kit.Runtime.RunUntil(() => Velkor.Initialization.IsInitialized);

        // The order of the calls is checked too. Tracking is False in both rows, since the form's
        // purposes do not decide it.
        Assert.Equal(expected, backEnd.Told);
    }

    private static string OutOfOrder(string trait) => $"Error: UserAgeTrait must be fetched before {trait}. "
        + "Please update the order of user trait providers in the PrivacyConfig.";

    private sealed class ListeningBackEnd : AnalyticsBase
    {
        public List<string> Told { get; } = [];

        /// <summary>
        /// Reports back at once, so that the kit's initialization is not held up by this back end.
        /// </summary>
        public override void Initialize(Action onInitialized) => onInitialized();

        public override void TrackEvent(AnalyticsEvent analyticsEvent) { }

        public override void TrackErrorEvent(ErrorSeverity severity, string message) { }

        public override void TrackAdRevenue(AdRevenueData data) { }

        public override void SetUserIsAboveRequiredAge(bool isGranted) => Told.Add($"age {isGranted}");

        public override void SetTermsAndConditionsAcceptance(bool isGranted) => Told.Add($"terms {isGranted}");

        public override void SetAnalyticsTrackingConsentGranted(bool isGranted) => Told.Add($"tracking {isGranted}");

        public override void SetTailoredAdsConsentGranted(bool isGranted) => Told.Add($"ads {isGranted}");
    }
}
