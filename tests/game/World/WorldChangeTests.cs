/*
 * Changes worlds from the test island, through the console or WorldController itself, and checks
 * what is kept, destroyed or reset. The steps after a change give it frames to take effect before
 * the assertions look.
 */
namespace Tillhaven.Game.Tests;

public sealed class WorldChangeTests : IDisposable
{
    private readonly FarmFixture _farm = TestIsland.Start();

    public void Dispose() => _farm.Dispose();

    [Theory]
    [InlineData(-1)]
    [InlineData(99)]
    public void A_world_that_does_not_exist_is_refused(int index)
    {
        // Held from before the call, because only the old world object can tell a refusal from a
        // fresh world loaded in its place.
        var world = _farm.World;

        WorldController.Instance.ChangeWorld(index);
        _farm.Step(3);

        Assert.False(world.IsDestroyed || _farm.Player.IsFreeze);
        Assert.Single(_farm.Save.WorldSaves);
    }

    [Fact]
    public void A_rare_find_stays_behind_with_its_world()
    {
        _farm.StandOn("left");
        // Fields are grown again after each step to bring a find about; if 100 rounds bring none,
        // Assert.Single fails below.
        for (int step = 0; step < 100 && !Scenes.FindAll<BonusItemDrop>().Any(); step++)
        {
            _farm.Step();
            _farm.Execute("GrowAllFields");
        }

        var find = Assert.Single(Scenes.FindAll<BonusItemDrop>());
        _farm.Execute("ChangeWorld 1");
        _farm.Step(3);

        Assert.True(find.IsDestroyed);
    }

    [Fact]
    public void A_new_world_starts_with_its_far_sections_asleep_and_its_signs_showing()
    {
        _farm.Open("step1");
        _farm.StandOn("step1");
        _farm.Run(0.2f);
        Assert.False(UIController.Instance.SignRoot.IsActive);

        // Two changes with no frame between them must still leave a single world, inactive ones
        // included.
        WorldController.Instance.ChangeWorld(0);
        WorldController.Instance.ChangeWorld(0);
        _farm.Step(3);

        Assert.Single(Scenes.FindAll<World>(includeInactive: true));
        Assert.Equal([true, true, false, false], _farm.World.Sections.Select(section => section.IsAwake));
        Assert.True(UIController.Instance.SignRoot.IsActive);
        Assert.False(_farm.Parcel("step1").IsLocked);
    }
}
