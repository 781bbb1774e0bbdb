using System.Diagnostics;
using Microsoft.Extensions.Time.Testing;

namespace Tillhaven.Playtest.Tests;

public sealed class SaveWatchTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    /// <summary>
    /// A game with 10 gems that saves one more every <paramref name="secondsPerSave"/> seconds, or never with 0, and
    /// is given this share of a processor. Each read of its file takes a second.
    /// </summary>
    private sealed class Game(int secondsPerSave, double share, int endsAfterSeconds = int.MaxValue)
    {
        public FakeTimeProvider Clock { get; } = new();

        public SaveWatch Watch => new(Read, () => Seconds >= endsAfterSeconds, Worked, Patience, Clock);

        public double Seconds { get; private set; }

        private int Read()
        {
            Clock.Advance(TimeSpan.FromSeconds(1));
            Seconds++;
            return 10 + (secondsPerSave == 0 ? 0 : (int)Math.Min(Seconds, endsAfterSeconds) / secondsPerSave);
        }

        private TimeSpan Worked() => TimeSpan.FromSeconds(Seconds * share);
    }

    // All but the first would have been given up after two minutes without a save, on the clock on the wall.
    [Theory]
    [InlineData(110, 1)]
    [InlineData(300, 0.05)]
    [InlineData(900, 0.02)]
    [InlineData(200, 0.5)]
    public void A_game_that_is_slow_to_save_as_on_a_starved_machine_is_waited_for(int secondsPerSave, double share)
    {
        var game = new Game(secondsPerSave, share);

        Assert.Equal(13, game.Watch.Await(13));
        Assert.Equal(3 * secondsPerSave, game.Seconds, tolerance: 1);
    }

    [Theory]
    [InlineData(0.005, "was given next to no time", 121)]
    [InlineData(0, "was given next to no time", 121)]
    [InlineData(1, "worked", 121)]
    [InlineData(0.25, "worked", 484)]
    public void A_game_that_saves_nothing_while_it_waits_or_while_it_works_does_not_save_any_more(
        double share, string how, int seconds)
    {
        var game = new Game(secondsPerSave: 0, share);

        var failure = Assert.Throws<StepFailedException>(() => game.Watch.Await(11));
        Assert.Equal($"The game does not save any more.\nIt saved nothing while it {how} for 120 s.", failure.Message);
        Assert.Equal(seconds, game.Seconds, tolerance: 1);
    }

    [Fact]
    public void A_game_that_ends_gives_its_last_save_at_once_however_it_was_doing()
    {
        var game = new Game(secondsPerSave: 20, share: 0, endsAfterSeconds: 50);

        Assert.Equal(12, game.Watch.Await(20));
        Assert.Equal(51, game.Seconds, tolerance: 1);
    }

    // A process that has just ended is, for a moment, neither running nor known to have ended; a game that ends of
    // itself is read at such a moment as often as not, if it is read without a break.
    [Fact]
    public void The_time_worked_by_a_game_that_ends_while_it_is_read_is_what_it_had_last()
    {
        for (int run = 0; run < 100; run++)
        {
            using var process = Process.Start("true") ?? throw new InvalidOperationException("No process started.");
            var worked = TimeSpan.Zero;
            while (!process.HasExited)
                worked = KillRun.TimeWorked(process, worked);

            Assert.Equal(worked, KillRun.TimeWorked(process, worked));
        }
    }
}
