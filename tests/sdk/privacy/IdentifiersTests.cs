/*
 * Checks which id GetUserId gives for the player, how ids survive relaunches, and which of them
 * leave the device. A usable advertising id comes first, then the vendor id, and VornGamesId
 * stands in when tracking is denied at the first launch. Phone gives its current Answer whenever
 * it is asked, so a test changes Answer and relaunches to play a user who altered the device's
 * settings. The last test leaves the launch out and runs PlatformTrackingRequest directly.
 */
using Newtonsoft.Json.Linq;
using Vorn.Sdk.Privacy;
using VornGames.Velkor;

namespace Vorn.Sdk.Tests;

/// <summary>Which ids stand for the player, and how long they are kept.</summary>
public sealed class IdentifiersTests
{
    private const string Advertising = "aaaaaaaa-0000-4000-8000-000000000001";
    private const string Vendor = "cccccccc-0000-4000-8000-000000000003";

    [Fact]
    public void TheIdsAreMadeOnceAndKeptUntilCleared()
    {
        using var kit = new KitRun();
        kit.Launch();
        var first = (Identifiers.InstallId, User: Identifiers.GetUserId());
        Assert.True(Identifiers.IsFreshInstall);
        Assert.NotEqual(Identifiers.EmptyId, first.User);

        kit.Relaunch();
        Assert.Equal(first, (Identifiers.InstallId, Identifiers.GetUserId()));
        Assert.False(Identifiers.IsFreshInstall);

        int changes = 0;
        Identifiers.UserIdChanged += () => changes++;
        // Setting the same id twice raises UserIdChanged once, because the second call changes
        // nothing.
        Identifiers.SetVornGamesId("custom");
        Identifiers.SetVornGamesId("custom");
        Assert.Equal((1, "custom"), (changes, Identifiers.GetUserId()));

        // A reset holds even when the game is killed in the same frame.
        Identifiers.ClearPersistentData();
        kit.Relaunch(crash: true);
        Assert.True(Identifiers.IsFreshInstall);
        Assert.NotEqual("custom", Identifiers.GetUserId());
    }

    /// <summary>
    /// An error outweighs the rest of the answer: with "broken" even a filled advertising id is
    /// passed over for the vendor's. Tracking that is off without an error counts as a denial, and
    /// then neither device id is used.
    /// </summary>
    [Theory]
    [InlineData("advertising", true, null, "advertising")]
    [InlineData(Identifiers.EmptyId, true, null, "vendor")]
    [InlineData("", false, "broken", "vendor")]
    [InlineData("advertising", true, "broken", "vendor")]
    [InlineData("advertising", false, null, null)]
    public void TheDevicesIdsStandForThePlayerUnlessTrackingIsDenied(
        string advertisingId, bool isTrackingEnabled, string? error, string? expected)
    {
        var phone = new Phone { Answer = new AdvertisingAnswer(advertisingId, isTrackingEnabled, error) };
        using var kit = new KitRun(new KitOptions { PlatformIdentifiers = phone });
        kit.Launch();

        // VornGamesId is made during the run and cannot stand in the rows, so null there means
        // that id.
        Assert.Equal(expected ?? Identifiers.VornGamesId, Identifiers.GetUserId());
    }

    [Fact]
    public void TrackingTurnedOffAfterTheFirstLaunchTakesTheAdvertisingIdOutOfUse()
    {
        var phone = new Phone { Answer = new AdvertisingAnswer("advertising", IsTrackingEnabled: true) };
        using var kit = new KitRun(new KitOptions { PlatformIdentifiers = phone });
        kit.Launch();
        Assert.Equal(("advertising", "vendor"), (Identifiers.GetUserId(), Identifiers.Asid));

        // The policies are kept from the first launch, so only the platform's answer can tell.
        phone.Answer = phone.Answer with { IsTrackingEnabled = false };
        kit.Relaunch();

        // On a first launch this same answer leads to VornGamesId. Here the kept policies still
        // allow tracking, so only the advertising id is dropped and the vendor id takes its place.
        Assert.Equal((Identifiers.EmptyId, "vendor"), (Identifiers.Gaid, Identifiers.GetUserId()));
    }

    /// <summary>
    /// The stored batch keeps its advertising id only if the platform still gives that same id with
    /// tracking on. In the last row a different id is given, and the old one is blanked, not
    /// replaced by the new. The vendor id stays in all three rows.
    /// </summary>
    [Theory]
    [InlineData(true, Advertising, Advertising, Advertising)]
    [InlineData(false, Advertising, Identifiers.EmptyId, Identifiers.EmptyId)]
    [InlineData(true, "bbbbbbbb-0000-4000-8000-000000000002", Identifiers.EmptyId, Identifiers.EmptyId)]
    public void ABatchSentLaterCarriesNoDeviceIdThatWasWithdrawnMeanwhile(
        bool isTrackingEnabledLater, string advertisingIdLater, string expectedAdvertisingId, string expectedUserId)
    {
        bool isServerUp = false;
        // The lambda reads the variable at each request, so setting it to true later turns the 503
        // replies into successes.
        using var server = new LoopbackServer(_ => isServerUp ? Reply.Ok : Reply.Error(503));
        var phone = new Phone { Answer = new(Advertising, IsTrackingEnabled: true), VendorId = Vendor };
        using var kit = new KitRun(new KitOptions { AnalyticsHost = server.Address, PlatformIdentifiers = phone });
        kit.Launch();
        Velkor.Analytics.TrackDesignEvent("stored", 0);
        // The relaunch must not come before the first dispatch has failed, or there would be no
        // refused batch to send again.
        kit.Runtime.RunUntil(() => kit.Runtime.HasLogged("Unable to dispatch batch"));

        phone.Answer = new AdvertisingAnswer(advertisingIdLater, isTrackingEnabledLater);
        isServerUp = true;
        kit.Relaunch();
        // Matching on the source as well as the name picks out the event sent from storage, not
        // the first attempt that was answered with 503.
        const string StoredAndResent = "events[?(@.name == 'stored' && @.source == 'offline')]";
        JObject? resent = null;
        kit.Runtime.RunUntil(() => (resent = server.Requests.Select(sent => (JObject)KitJson.Parse(sent.Text))
            .FirstOrDefault(sent => sent.SelectToken(StoredAndResent) != null)) != null);

        Assert.Equal(
            (expectedAdvertisingId, Vendor, expectedUserId),
            ($"{resent?.SelectToken("user_ids.gaid")}", $"{resent?.SelectToken("user_ids.asid")}",
                $"{resent?["user_id"]}"));
    }

    /// <summary>
    /// Any error that is not null makes the status Unavailable and is logged, even with tracking
    /// on. No answer at all is also Unavailable but leaves no complaint, since the platform simply
    /// has no identifier.
    /// </summary>
    [Theory]
    [InlineData(true, null, TrackingConsentStatus.Granted, "")]
    [InlineData(false, null, TrackingConsentStatus.Denied, "")]
    [InlineData(true, "", TrackingConsentStatus.Unavailable, "Error: Exception while fetching tracking status "
        + "Error while fetching advertising identifier:")]
    [InlineData(null, null, TrackingConsentStatus.Unavailable, "")]
    public void TrackingIsUnavailableWhereThePlatformHasNoIdentifierOrFailsToGiveIt(
        bool? isTrackingEnabled, string? error, TrackingConsentStatus expected, string complaint)
    {
        var phone = new Phone { Answer = isTrackingEnabled is { } enabled ? new("advertising", enabled, error) : null };
        var logger = new RecordingLogger();
        // The kit is never launched here; only its runtime is needed, to run the request to its
        // end.
        using var kit = new KitRun();

        var status = kit.Runtime.Finish(new PlatformTrackingRequest(phone, logger).RequestTrackingConsent());

        Assert.Equal((expected, complaint), (status, string.Concat(logger.Complaints)));
    }

    private sealed class Phone : IPlatformIdentifiers
    {
        public required AdvertisingAnswer? Answer { get; set; }

        public Task<AdvertisingAnswer?> RequestAdvertisingIdentifier() => Task.FromResult<AdvertisingAnswer?>(Answer);

        public string VendorId { get; init; } = "vendor";

        public Task<string?> RequestVendorIdentifier() => Task.FromResult<string?>(VendorId);
    }
}
