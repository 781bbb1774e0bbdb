/*
 * Checks the routes between parcels on BarnIsland's map, written as the names of the parcels
 * entered after the start.
 */
namespace Tillhaven.Game.Tests;

public sealed class PathFindingTests : IDisposable
{
    private readonly FarmFixture _farm = BarnIsland.Start();

    public void Dispose() => _farm.Dispose();

    /// <summary>
    /// An empty string means already there, null no way at all. From barn to lane, shop and corn
    /// are equally short, and the one without the stall is taken.
    /// </summary>
    [Theory]
    [InlineData("yard", "yard", "")]
    [InlineData("shop", "wheat", "yard wheat")]
    [InlineData("beside", "barn", "shop yard barn")]
    [InlineData("barn", "lane", "yard corn lane")]
    [InlineData("wheat", "next", null)]
    [InlineData("yard", "gap", null)]
    public void A_route_keeps_to_its_section_enters_a_barn_by_the_door_and_goes_round_a_stall(
        string from, string to, string? route) => Assert.Equal(route, Route(from, to));

    [Fact]
    public void Opening_a_parcel_joins_up_what_was_cut_off()
    {
        // The turnip field's only neighbour on the map is the closed "gap".
        Assert.Null(Route("corn", "turnip"));
        _farm.Open("gap");
        Assert.Equal("gap turnip", Route("corn", "turnip"));
    }

    private string? Route(string from, string to) => _farm.Parcel(from).FindPathTo(_farm.Parcel(to)) is { } route
        ? string.Join(' ', route.Select(parcel => parcel.Node.Name["Parcel_".Length..]))
        : null;
}
