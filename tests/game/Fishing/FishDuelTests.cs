/*
 * Steps a FishDuel by hand at sixty frames a second and times how a fish is hauled in and how it
 * sinks. SecondsUntil does the stepping, and each call goes on from the state in which the last
 * one left the duel.
 */
namespace Tillhaven.Game.Tests;

public sealed class FishDuelTests
{
    private const float Frame = 1f / 60;

    private readonly FishDuel _duel = new() { ReleaseTensionSpeed = 4 };

    [Fact]
    public void A_fish_takes_four_taut_seconds_to_land_and_sinks_twice_as_fast()
    {
        SecondsUntil(() => _duel.Ratio > 0.25f, from: () => true, tugs: true);
        SecondsUntil(() => !_duel.IsTaut, from: () => true, tugs: false);
        float hauled = _duel.Ratio;

        Assert.Equal(2 * hauled, SecondsUntil(() => _duel.Ratio == 0, from: () => true, tugs: false), 0.05);
        Assert.Equal(4, SecondsUntil(() => _duel.IsWon, from: () => _duel.IsTaut, tugs: true), 0.1);
    }

    [Fact]
    public void Fighting_back_tires_a_fish_and_the_next_is_fresh_on_the_same_line()
    {
        SecondsUntil(() => _duel.IsWon, from: () => true, tugs: true);

        Assert.True(_duel.Tug(draw: 0.19f));
        Assert.Equal(-0.5f, _duel.Duel);
        Assert.False(_duel.Tug(draw: 0.19f));

        _duel.Reset();
        Assert.Equal((0, 0.2f, 1), (_duel.Ratio, _duel.Stamina, _duel.LineTension));
    }

    /// <summary>
    /// Adds up only the frames after whose step `from` holds, so a caller can time part of a run.
    /// It gives up after 1000 frames, about 16.7 seconds.
    /// </summary>
    private float SecondsUntil(Func<bool> isOver, Func<bool> from, bool tugs)
    {
        float seconds = 0;
        for (int frame = 0; frame < 1000 && !isOver(); frame++)
        {
            if (tugs)
                _duel.Tug(draw: 1);
            _duel.Step(Frame);
            seconds += from() ? Frame : 0;
        }

        return seconds;
    }
}
