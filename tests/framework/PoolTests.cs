/*
 * Uses a factory that numbers its strings to show which items a pool makes at the start, makes on
 * demand, or takes back.
 */
namespace Tillhaven.Framework.Tests;

public sealed class PoolTests
{
    [Fact]
    public void It_hands_out_the_last_dropped_then_makes_more_up_to_its_capacity()
    {
        int made = 0;
        List<string> dropped = [];
        var pool = new Pool<string>(() => $"{++made}", null, dropped.Add, startSize: 2, "Numbers", maxCapacity: 3);

        Assert.Equal(("2", "1", "3", null), (pool.Grab(), pool.Grab(), pool.Grab(), pool.Grab()));
        pool.Drop("1");
        pool.Drop(null);
        Assert.Equal("1", pool.Grab());
        // The first two entries are the startSize items, which pass through the drop callback too;
        // the null drop adds nothing.
        Assert.Equal(["1", "2", "1"], dropped);
    }
}
