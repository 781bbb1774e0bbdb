/*
 * Plays the farm with Autoplayer and judges the prices by the milestones it reports. They are
 * added to _run during play, and the stop conditions read the end of that same list, so play ends
 * at the awaited milestone or when its seconds run out. The last test plays nothing and only
 * compares two ways of writing a price.
 */
namespace Tillhaven.Game.Tests;

/// <summary>The shipped prices, as <see cref="Autoplayer"/> finds them. `./playtest economy` plays the rest.</summary>
public sealed class PacingTests
{
    private readonly List<Milestone> _run = [];

    [Fact]
    public void A_plain_player_gets_through_the_opening_at_the_intended_pace_without_a_video()
    {
        using var farm = new FarmFixture(farm => farm.HasTutorial = true);

        new Autoplayer(farm.Hands, _run.Add).Play(
            (float)Pacing.LongestOpening.TotalSeconds, until: () => _run is [.., { Land: Pacing.OpeningParcels }]);

        Assert.All(new Pacing(_run).Opening, target => Assert.True(target.IsMet, $"{target}"));
        Assert.True(farm.Save.TutoFinished);
        Assert.Equal(0, farm.Game.Save.RewardedAdSeen);
    }

    [Fact]
    public void A_plain_player_earns_the_end_of_the_pier_flies_on_and_makes_a_start_in_the_next_world()
    {
        using var farm = new FarmFixture();
        // Leaves just the last parcel of the final section locked. The others are entered in the
        // save as unlocked, and the relaunch brings the world up from there.
        var mooring = farm.World.SectionFinal.LockedParcels[^1];
        foreach (var parcel in farm.World.Parcels.Where(parcel => parcel.IsLocked && parcel != mooring))
            farm.Save.RequireCurrentWorld().UnlockedParcels.Add(parcel.Index);
        farm.Relaunch();

        new Autoplayer(farm.Hands, _run.Add).Play(15 * 60, until: () => _run is [.., { World: 2 }]);

        Assert.Equal(
            [(1, MilestoneKind.Parcel), (1, MilestoneKind.Seaplane), (2, MilestoneKind.Parcel)],
            _run.TakeLast(3).Select(milestone => (milestone.World, milestone.Kind)));
    }

    [Fact]
    public void The_journal_writes_prices_with_a_point_where_the_counters_show_a_comma()
    {
        using var farm = new FarmFixture(locale: "de-DE");
        // The exponent counts thousands, so 12.345 with exponent 1 is 12,345 and shows as 12.3k.
        var price = new HugeNumber(12.345, 1);

        Assert.Equal("12,3k", price.ToString());
        Assert.EndsWith(" 12.3k", new Milestone(TimeSpan.Zero, 1, 3, MilestoneKind.Parcel, "Corn", price).ToString());
    }
}
