using Tillhaven.Services;

namespace Tillhaven.Playtest;

/// <summary>Sets a <see cref="Monkey"/> loose on a fresh save in each round, taking the stages in turn.</summary>
public static class MonkeyRun
{
    private const int FramesPerRound = 20_000;
    private const int ConsentEvery = 4;

    public static void Run(int[] seeds, StressReport report)
    {
        foreach (int seed in seeds)
        {
            using var game = new StressedGame(seed, report);

            // A quarter of the players live where they must be asked about ads, and answer only in the window.
            if (seed / Stage.All.Count % ConsentEvery == 0)
                (game.Settings.ConsentRequired, game.Settings.ConsentAnswer) = (true, ConsentAnswer.Ask);
            game.Attempt(() =>
            {
                game.Prepare(Stage.All[seed % Stage.All.Count]);
                game.Launch();
                new Monkey(game, new Random(seed)).Play(FramesPerRound);
                game.End();
            });
            report.Count("frames", game.Frames);
        }
    }
}
