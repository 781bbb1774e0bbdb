/*
 * Drives the privacy service over a real record file and checks the policies, gauges and
 * complaints that come out. Launch builds a new service on the same RecordPath, so a later launch
 * in a test reads what an earlier one wrote, while Gauges and _logger go on gathering. Run
 * finishes InitializeAsync before RunFlowIfNeededAsync, and a policy can be read only after both.
 * Other tests go beneath the service: to PrivacyRecord for the order of writes, to the resolvers
 * with a hand-filled FlowContext, and to the search for resolvers and providers.
 */
using Vorn.Sdk.Adjust;
using Vorn.Sdk.GoogleUmp;
using Vorn.Sdk.Metrics;
using Vorn.Sdk.Privacy;
using VornGames.Velkor;
using ConsentCollectorPolicyResolver = VornGames.Velkor.Privacy.ConsentCollectorPolicyResolver;

namespace Vorn.Sdk.Tests;

/// <summary>When the privacy flow runs, what its record keeps, and what no failure may stop.</summary>
public sealed class PrivacyServiceTests : IDisposable
{
    /// <summary>
    /// Serves both as damaged-record input and as the exact text expected on disk, so the type
    /// names and spacing must match what the record writes.
    /// </summary>
    private const string Identifying =
        """{"$type":"VornGames.Velkor.IdentifiersPolicy, VornGames.Velkor.Core","CanIdentifyUser":true}""";

    /// <summary>
    /// In milliseconds since 1970 this is the first moment of the year 10000, one past what
    /// DateTime can hold, so reading it as a date fails.
    /// </summary>
    private const string NoDate = "/Date(253402300800000)/";
    /// <summary>
    /// Names a real policy type but gives a list where a flag belongs, so the failure comes while
    /// the policy is filled, not while its type is looked up.
    /// </summary>
    private const string Misfit =
        """{"$type":"VornGames.Velkor.FirebaseAnalyticsPolicy, VornGames.Firebase","IsInitializationAllowed":[true]}""";
    private const string Unreadable = "persistence_error DeserializationError";
    private const string FirstRun = "privacy_flow_started FirstRun";
    private const string NewPolicy = "privacy_flow_started NewPolicy";
    private const string Completed = "privacy_flow_completed";

    private readonly TestRuntime _runtime = new();
    private readonly RecordingLogger _logger = new();
    private readonly MemoryMetricsOutput _metrics = new();

    /// <summary>
    /// The age provider must stay first: the failure test swaps it out by taking _providers[1..].
    /// </summary>
    private readonly IUserTraitProvider<IUserTrait>[] _providers =
    [
        new FallbackUserAgeTraitProvider(),
        new FallbackAdsTailoringConsentProvider(),
        new TrackingConsentTraitProvider(),
    ];

    private static string RecordPath => TargetDirectory.Persistent.ToPath("Privacy", "privacy-data-cache.json");

    /// <summary>
    /// Cuts the common prefix and adds the value of the label, if there is one; Trim drops the
    /// space left where there is none. A gauge with two labels would throw. The events are read
    /// anew at each use.
    /// </summary>
    private IEnumerable<string> Gauges => _metrics.Events.Select(gauge =>
        $"{gauge.Metric.Name["sdk.privacy.".Length..]} {gauge.Labels.SingleOrDefault()?.StringValue}".Trim());

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void TheFlowRunsOnceAndAgainOnlyForANewOrAnExpiredPolicy()
    {
        Launch(new IdentifiersPolicyResolver());
        Assert.Equal($$"""{"Policies":[{{Identifying}}],"FirstRunCompleted":true}""", File.ReadAllText(RecordPath));

        Assert.True(Launch(new IdentifiersPolicyResolver()).Get<IdentifiersPolicy>().CanIdentifyUser);
        // The record holds no policy for the added resolver, which is enough to run the flow
        // again.
        Launch(new IdentifiersPolicyResolver(), new ConsentCollectorPolicyResolver());
        var service = Launch(new ExpiringResolver());

        // Four launches but three flows: the second launch found its policy in the record and left
        // no gauge.
        Assert.Equal(
            [FirstRun, Completed, NewPolicy, Completed, "privacy_flow_started ExpiredPolicy", Completed], Gauges);
        // The record held true until now, so false shows that the expired policy was replaced and
        // not merely reported.
        Assert.False(service.Get<IdentifiersPolicy>().CanIdentifyUser);
        Assert.Empty(_logger.Complaints);
    }

    [Fact]
    public void APolicyCannotBeReadBeforeTheFlowNorWithoutItsResolver()
    {
        var waiting = Create(_providers, new IdentifiersPolicyResolver());
        _runtime.Finish(waiting.InitializeAsync());

        Assert.Throws<InvalidOperationException>(waiting.Get<IdentifiersPolicy>);
        // With no resolvers the flow is run but finds nothing to do, so even without a record it
        // reports neither a start nor an end.
        Assert.Throws<ArgumentOutOfRangeException>(Launch().Get<IdentifiersPolicy>);
        Assert.Empty(Gauges);
    }

    /// <summary>
    /// The first three texts are no record at all, so the flow counts as a first run. The next two
    /// keep FirstRunCompleted but hold no usable policy, hence NewPolicy. The last four hold a
    /// sound policy beside something broken and expect no gauges, since no flow is needed.
    /// </summary>
    [Theory]
    [InlineData("", Unreadable, FirstRun, Completed)]
    [InlineData("\0\0\0\0", Unreadable, FirstRun, Completed)]
    [InlineData("[1, 2]", Unreadable, FirstRun, Completed)]
    [InlineData("""{"Policies":null,"FirstRunCompleted":true}""", NewPolicy, Completed)]
    [InlineData("""{"Policies":[{"$type":"System.Object"}],"FirstRunCompleted":true}""", NewPolicy, Completed)]
    [InlineData($$"""{"Policies":[{"$type":"Gone, Gone","A":[1]},null,{{Identifying}}],"FirstRunCompleted":true}""")]
    [InlineData($$"""{"Policies":["{{NoDate}}",{{Identifying}}],"FirstRunCompleted":true}""")]
    [InlineData($$"""{"At":"{{NoDate}}","Policies":[{{Identifying}}],"FirstRunCompleted":true}""")]
    [InlineData($$"""{"Policies":[{{Misfit}},{{Identifying}}],"FirstRunCompleted":true}""")]
    public void WhatIsSoundInADamagedRecordIsKeptAndTheRestIsResolvedAgain(string text, params string[] gauges)
    {
        WriteRecord(text);

        // The resolver would give the same answer as the record, so only the gauges tell a kept
        // policy from one resolved again.
        Assert.True(Launch(new IdentifiersPolicyResolver()).Get<IdentifiersPolicy>().CanIdentifyUser);
        Assert.Equal(gauges, Gauges);
    }

    [Fact]
    public void ARecordCutShortAnywhereEndsInTheRightPolicy()
    {
        Launch(new IdentifiersPolicyResolver());
        string whole = File.ReadAllText(RecordPath);
        // Tries each cut from the empty text to one character short of the whole. The text is
        // written afresh every time, because a launch may have repaired the record.
        for (int length = 0; length < whole.Length; length++)
        {
            WriteRecord(whole[..length]);
            Assert.True(Launch(new IdentifiersPolicyResolver()).Get<IdentifiersPolicy>().CanIdentifyUser);
        }
    }

    [Fact]
    public void NoFailureStopsTheFlowAndAPolicyThatLacksItsTraitAllowsNothing()
    {
        // A folder in the file's place makes the write of the record fail, while the flow still
        // starts as a first run.
        Directory.CreateDirectory(RecordPath);
        var service = Create(
            [new BrokenProvider(), .. _providers[1..]],
            new AdjustAttributionPolicyResolver(),
            new IdentifiersPolicyResolver());
        service.PoliciesUpdated += () => throw new InvalidOperationException();
        Run(service);

        // Without an age the resolver fails, and Get then gives a policy with its default values
        // instead of throwing.
        Assert.Equivalent(new AdjustAttributionPolicy(), service.Get<AdjustAttributionPolicy>());
        Assert.True(service.Get<IdentifiersPolicy>().CanIdentifyUser);
        string[] expected =
        [
            FirstRun,
            "user_trait_providing_failure BrokenProvider",
            "policy_resolving_failure AdjustAttributionPolicyResolver",
            "persistence_error FileWriteException",
            Completed,
        ];
        Assert.Equal(expected, Gauges);
        // Three failures have a gauge; the fourth complaint is for the PoliciesUpdated handler
        // that throws.
        Assert.Equal(4, _logger.Complaints.Count);
    }

    [Fact]
    public void AWriteOfTheRecordWaitsForTheOneBeforeItAndTheLastOneStays()
    {
        // The file is written in place: a shorter text over a longer one, at once, would keep the longer one's end.
        var disk = new HeldWrites();
        var record = NewRecord(disk);

        var first = record.WritePrivacyDataToDisk(Policies(canIdentify: true));
        var second = record.WritePrivacyDataToDisk(Policies(canIdentify: false));
        // Gives the second write frames in which to reach the disk while the first is held.
        // Without them, a lack of turns could go unseen.
        _runtime.Step(3);
        disk.Open();
        _runtime.Finish(Task.WhenAll(first, second));

        Assert.Equal(1, disk.MostAtOnce);
        Assert.Equal(PrivacyRecord.Serialize(Policies(canIdentify: false)), File.ReadAllText(RecordPath));
        Assert.Empty(Gauges);
    }

    [Fact]
    public void WritesOfTheRecordFromManyThreadsAtOnceStillTakeTurns()
    {
        // The flows that write the record go on wherever their awaits leave them, so two may write at one moment.
        var disk = new HeldWrites();
        var record = NewRecord(disk);
        var writes = new Task[32];
        using var start = new Barrier(writes.Length);
        // Real threads, since all 32 block at the barrier at once and the thread pool might be
        // slow to supply so many. ToList fixes the set, so that the threads started are the ones
        // joined.
        var writers = Enumerable.Range(0, writes.Length).Select(i => new Thread(() =>
        {
            start.SignalAndWait();
            writes[i] = record.WritePrivacyDataToDisk(Policies(canIdentify: i % 2 == 0));
        })).ToList();

        writers.ForEach(writer => writer.Start());
        // Every slot of writes must be filled before WhenAll reads it, and all writes must be
        // asked for before the disk opens.
        writers.ForEach(writer => writer.Join());
        disk.Open();
        _runtime.Finish(Task.WhenAll(writes));

        // Which text stays is not checked, as the threads ask in no fixed order.
        Assert.Equal(1, disk.MostAtOnce);
    }

    [Fact]
    public void AQuitWaitsForTheWriteOfTheRecordThatWaitsForAnother()
    {
        var record = NewRecord(IFileSystem.Default);
        record.WritePrivacyDataToDisk(Policies(canIdentify: true));
        record.WritePrivacyDataToDisk(Policies(canIdentify: false));
        // Neither write was awaited, so the quit within Relaunch is what has to see both through
        // before the next run begins.
        _runtime.Relaunch();

        Assert.Equal(PrivacyRecord.Serialize(Policies(canIdentify: false)), File.ReadAllText(RecordPath));
    }

    /// <summary>
    /// The groups are Adjust, Firebase and Facebook. Denied ads clear the first flag of Adjust and
    /// Facebook; denied tracking clears their second and Firebase's first. At 15 every flag is off,
    /// whatever the consents.
    /// </summary>
    [Theory]
    [InlineData(16, false, false, "111 11 111")]
    [InlineData(16, true, false, "011 11 011")]
    [InlineData(16, false, true, "101 01 101")]
    [InlineData(15, false, false, "000 00 000")]
    public void EachFlagFollowsItsOwnConsent(int age, bool deniesAds, bool deniesTracking, string flags)
    {
        var flow = new FlowContext();
        flow.Add(new UserAgeTrait(age));
        flow.Add(new AdsTailoringConsentTrait(deniesAds ? AdsTailoringConsentStatus.Denied : default));
        flow.Add(new TrackingConsentTrait(deniesTracking ? TrackingConsentStatus.Denied : default));
        IPolicyResolver[] resolvers =
        [
            new AdjustAttributionPolicyResolver(),
            new FirebaseAnalyticsPolicyResolver(),
            new FacebookAnalyticsPolicyResolver(),
        ];

        Assert.Equal(flags, string.Join(' ', resolvers.Select(resolver => Flags(resolver.Resolve(flow)))));
    }

    [Fact]
    public void AChangeOfMindGrantsAChildNothing()
    {
        var flow = new FlowContext();
        flow.Add(new UserAgeTrait(15));
        flow.Add(new AdsTailoringConsentTrait(AdsTailoringConsentStatus.Denied));
        flow.Add(new TrackingConsentTrait(TrackingConsentStatus.Denied));
        var granted = new AdsTailoringConsentTrait(AdsTailoringConsentStatus.Granted);
        IPolicyResolver[] resolvers = [new AdjustAttributionPolicyResolver(), new FacebookAnalyticsPolicyResolver()];

        // UpdatePolicy is handed the old policy and the new consent but no age, so a grant must
        // not switch on what the child's policy had off.
        var updated = resolvers.Select(resolver =>
            ((ISupportsAdsTailoringManagement)resolver).UpdatePolicy(resolver.Resolve(flow), granted));

        Assert.Equal("000 000", string.Join(' ', updated.Select(Flags)));
    }

    [Fact]
    public void OfTwoResolversForOnePolicyTheFirstFoundIsUsedAndBothAreNamed()
    {
        // Lets the search find ExpiringResolver, the second resolver for IdentifiersPolicy.
        // Another duplicate in this assembly would add a complaint and break the last check.
        ReflectionUtility.Include(typeof(ExpiringResolver).Assembly);
        IPolicyResolver[] resolvers = [.. PrivacyPlugins.CreatePolicyResolvers(_logger)];

        var identifying = Assert.Single(resolvers, resolver => resolver.PolicyType == typeof(IdentifiersPolicy));
        Assert.IsType<IdentifiersPolicyResolver>(identifying);
        Assert.Equal(resolvers.Length, resolvers.DistinctBy(resolver => resolver.PolicyType).Count());
        string expected = "Error: There are multiple resolvers for the same policy of type "
            + $"{typeof(IdentifiersPolicy).FullName}: "
            + $"{typeof(IdentifiersPolicyResolver).FullName}, {typeof(ExpiringResolver).FullName}";
        Assert.Equal([expected], _logger.Complaints);
    }

    [Fact]
    public void ConfiguredProvidersComeFirstAndEveryOtherTraitGetsItsUsualOne()
    {
        var registry = new DefaultUserTraitProviderRegistry(_logger);
        var (age, region) = (typeof(FallbackUserAgeTraitProvider), typeof(UserRegionTraitProvider));
        var (form, granting) =
            (typeof(GoogleUmpAdsTailoringConsentTraitProvider), typeof(FallbackAdsTailoringConsentProvider));
        var tracking = typeof(TrackingConsentTraitProvider);

        Assert.Equal([age, region, form, tracking], registry.SanitizeProviderList([]));
        // The null and the string type are dropped. The form goes too, because the granting
        // provider before it already covers ads consent; age, region and tracking are then filled
        // in.
        Assert.Equal(
            [granting, age, region, tracking], registry.SanitizeProviderList([null, typeof(string), granting, form]));
    }

    /// <summary>
    /// Gives one digit for each public property in the order of reflection, so adding or moving a
    /// policy's property changes the expected strings.
    /// </summary>
    private static string Flags(IPolicy policy) =>
        string.Concat(policy.GetType().GetProperties().Select(flag => flag.GetValue(policy) is true ? '1' : '0'));

    private static SerializedPrivacyData Policies(bool canIdentify) =>
        new([new IdentifiersPolicy { CanIdentifyUser = canIdentify }], firstRunCompleted: true);

    private PrivacyRecord NewRecord(IFileSystem disk) =>
        new(disk, new PrivacyServiceMetrics(new MetricsService([_metrics], _logger)), _logger);

    private static void WriteRecord(string text) =>
        IFileSystem.Default.WriteTextFile(RecordPath, TargetDirectory.None, text);

    private PrivacyService Create(IUserTraitProvider<IUserTrait>[] providers, params IPolicyResolver[] resolvers) =>
        new(providers, resolvers, _logger, IFileSystem.Default, new MetricsService([_metrics], _logger));

    private PrivacyService Launch(params IPolicyResolver[] resolvers) => Run(Create(_providers, resolvers));

    /// <summary>
    /// Finish steps frames until the task ends and rethrows its exception, so a failure in either
    /// stage fails the test here.
    /// </summary>
    private PrivacyService Run(PrivacyService service)
    {
        _runtime.Finish(service.InitializeAsync());
        _runtime.Finish(service.RunFlowIfNeededAsync());
        return service;
    }

    private sealed class ExpiringResolver : IPolicyResolver<IdentifiersPolicy>
    {
        public IdentifiersPolicy Resolve(IFlowContext flowContext) => new();

        public bool IsExpired(IdentifiersPolicy policy) => true;
    }

    /// <summary>
    /// Its fetch ends normally but leaves no trait, so the failure lies in the missing value and
    /// not in an exception.
    /// </summary>
    private sealed class BrokenProvider : IUserTraitProvider<UserAgeTrait>
    {
        public UserAgeTrait? UserTrait => null;

        public Task FetchUserTraitAsync(IFlowContext context) => Task.CompletedTask;
    }
}
