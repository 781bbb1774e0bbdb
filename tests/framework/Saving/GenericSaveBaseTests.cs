/*
 * Checks what a game save keeps when it is written as JSON and read back, and how it counts ads in
 * half-day buckets. Each test has a fresh save under a test runtime, whose clock decides the
 * bucket that an ad falls into and is moved on by hand. Reading also puts the save right: repeated
 * states are merged, and dates too far ahead of the clock are dropped or pulled back.
 */
namespace Tillhaven.Framework.Tests;

public sealed class GenericSaveBaseTests : IDisposable
{
    private readonly TestRuntime _runtime = new();
    /// <summary>
    /// Field initializers run in textual order, so the runtime's clock is in place when the new
    /// save takes its InstallTime of 09:00.
    /// </summary>
    private readonly GenericGameSave<GameSpecificSave> _save = new();

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void A_new_save_is_written_with_exactly_these_keys()
    {
        const string expected = """
            {"GameSave":{},"LastReviewTime":"0001-01-01T00:00:00","LastPushAskTime":"0001-01-01T00:00:00",
            "InstallTime":"2026-03-02T09:00:00Z","InstalledInternetTime":"0001-01-01T00:00:00",
            "LastReviewedVersion":null,"ShowAds":true,"ABTestPanel":"NotSet","joinedABTestPanel":"NotSet",
            "SoundActive":true,"MusicActive":true,"RVState":0,"RVStatesTriggeres":[0],"IVnoRV":0,"Buckets":[],
            "RewardedAdSeen":0,"dolEstLTV":0.0}
            """;

        // The expected text is broken only for reading. Joined up, it must match character for
        // character, so the order of the keys counts too.
        Assert.Equal(expected.ReplaceLineEndings(""), JSONUtils.ToJson(_save));
    }

    [Fact]
    public void Ads_are_counted_by_half_day_for_the_last_four_and_survive_the_file()
    {
        // From 09:00, five steps of 12 hours fill five buckets. Four are kept, so the one begun at
        // midnight is gone and the first left starts at noon.
        for (int halfDay = 0; halfDay < 5; halfDay++)
        {
            _save.AddRVPlacementToCurrentBucket("Chest");
            _save.AddIVPlacementToCurrentBucket("Rain");
            _save.AddIVPlacementToCurrentBucket("Rain");
            _runtime.Clock.Advance(TimeSpan.FromHours(12));
        }

        var read = JSONUtils.FromJson<GenericGameSave<GameSpecificSave>>(JSONUtils.ToJson(_save));

        Assert.NotNull(read);
        Assert.Equal(new DateTime(2026, 3, 2, 12, 0, 0), read.Buckets[0].StartTime);
        Assert.Equal([2, 2, 2, 2], read.Buckets.Select(bucket => bucket.IVCount));
        // With one video in each bucket, an argument of 1 gives 2, so the count reaches one bucket
        // further back than its argument; for 4 it ends at the four kept.
        Assert.Equal((2, 4), (read.RVCountForXBuckets(1), read.RVCountForXBuckets(4)));
        Assert.Equal("ODA", read.RVStateCode);
    }

    [Fact]
    public void Noon_starts_the_second_half_day()
    {
        // The clock goes from 09:00 to 11:59 and then to 12:01, so the two ads lie on either side
        // of noon.
        _runtime.Clock.Advance(new TimeSpan(2, 59, 0));
        _save.AddIVPlacementToCurrentBucket("Rain");
        _runtime.Clock.Advance(TimeSpan.FromMinutes(2));
        _save.AddIVPlacementToCurrentBucket("Rain");

        DateTime[] starts = [new(2026, 3, 2, 0, 0, 0), new(2026, 3, 2, 12, 0, 0)];
        Assert.Equal(starts, _save.Buckets.Select(bucket => bucket.StartTime));
    }

    [Fact]
    public void The_states_already_reported_are_kept_once_however_often_the_save_is_read()
    {
        // The list starts with 0 and now holds 0, 2, 0, 2. A reader that appended to the default
        // list would add one more 0 at each launch, hence the three rounds.
        _save.RVStatesTriggeres.AddRange([2, 0, 2]);

        var read = _save;
        for (int launch = 0; launch < 3; launch++)
            read = JSONUtils.FromJson<GenericGameSave<GameSpecificSave>>(JSONUtils.ToJson(read)) ?? read;

        Assert.Equal([0, 2], read.RVStatesTriggeres);
    }

    [Fact]
    public void A_clock_set_back_keeps_the_last_bucket()
    {
        // A bucket that starts after the clock's own half day is what a clock set back leaves
        // behind. CurrentBucket must return it and not open an earlier one after it.
        var tomorrow = new GenericSaveBase.Bucket(_save.CurrentBucketStartTime.AddDays(1));
        _save.AddToBucket(tomorrow);

        Assert.Same(tomorrow, _save.CurrentBucket);
    }

    [Fact]
    public void A_bucket_that_a_clock_set_years_ahead_began_is_let_go_once_the_clock_is_right()
    {
        var nextMonth = new GenericSaveBase.Bucket(_save.CurrentBucketStartTime.AddMonths(1));
        nextMonth.AddRVPlacement("Chest");
        _save.AddToBucket(nextMonth);
        var inTenYears = new GenericSaveBase.Bucket(_save.CurrentBucketStartTime.AddYears(10));
        inTenYears.AddRVPlacement("Chest");
        _save.AddToBucket(inTenYears);

        var read = JSONUtils.FromJson<GenericGameSave<GameSpecificSave>>(JSONUtils.ToJson(_save));

        // One month ahead is still accepted and ten years is not; the count of 1 shows that the
        // dropped bucket's video goes with it.
        Assert.Equal([nextMonth.StartTime], read?.Buckets.Select(bucket => bucket.StartTime));
        Assert.Equal(1, read?.RVCountForXBuckets(4));
    }

    [Fact]
    public void The_rating_prompt_s_dates_that_a_clock_set_years_ahead_left_are_brought_back_to_now()
    {
        var now = Clock.UtcNow;
        (_save.InstallTime, _save.LastReviewTime) = (now.AddYears(10), now.AddYears(10));

        var read = JSONUtils.FromJson<GenericGameSave<GameSpecificSave>>(JSONUtils.ToJson(_save));

        Assert.Equal((now, now), (read?.InstallTime, read?.LastReviewTime));
    }
}
