using VornGames.Velkor;

namespace Vorn.Sdk.Tests;

/// <summary>Which ids stand for the player, and how long they are kept.</summary>
public sealed class IdentifiersTests
{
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
        Identifiers.SetVornGamesId("custom");
        Identifiers.SetVornGamesId("custom");
        Assert.Equal((1, "custom"), (changes, Identifiers.GetUserId()));

        // A reset holds even when the game is killed in the same frame.
        Identifiers.ClearPersistentData();
        kit.Relaunch(crash: true);
        Assert.True(Identifiers.IsFreshInstall);
        Assert.NotEqual("custom", Identifiers.GetUserId());
    }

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

        Assert.Equal((Identifiers.EmptyId, "vendor"), (Identifiers.Gaid, Identifiers.GetUserId()));
    }

    private sealed class Phone : IPlatformIdentifiers
    {
        public required AdvertisingAnswer Answer { get; set; }

        public Task<AdvertisingAnswer?> RequestAdvertisingIdentifier() => Task.FromResult<AdvertisingAnswer?>(Answer);

        public Task<string?> RequestVendorIdentifier() => Task.FromResult<string?>("vendor");
    }
}
