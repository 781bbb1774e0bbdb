using Tillhaven.Framework;
using Tillhaven.Game;

namespace Tillhaven.Playtest;

/// <summary>
/// Lets a <see cref="Monkey"/> play while nothing can be written. The player must be told, must be able to play on,
/// and must find the old save untouched; and once the disk is back, the game must save again.
/// </summary>
public static class DiskRun
{
    private const int FramesPerRound = 10_000;

    public static void Run(int[] seeds, StressReport report)
    {
        foreach (int seed in seeds)
        {
            using var game = new StressedGame(seed, report);
            game.Attempt(() => PlayRound(game, seed));
            report.Count("frames", game.Frames);
        }
    }

    private static void PlayRound(StressedGame game, int seed)
    {
        game.Prepare(Stage.All[seed % Stage.All.Count]);
        string saved = File.ReadAllText(game.SavePath);

        // A folder in the place of each draft stops every write, on any system and for any user.
        var obstacles = game.Files.Select(file => Directory.CreateDirectory(AtomicFile.DraftOf(file))).ToList();
        game.IsDiskBroken = true;
        game.Launch();
        game.Execute("AddHC 1");
        game.Hands.Wait(1);
        Health.Require(Hands.CanRead(LocalizationManager.Instance.Localize("SaveFailed")), "The player is not told.");

        new Monkey(game, new Random(seed)).Play(FramesPerRound);
        Health.Require(File.ReadAllText(game.SavePath) == saved, "The old save has changed.");

        obstacles.ForEach(obstacle => obstacle.Delete());
        game.IsDiskBroken = false;
        GameController.Instance.SaveGame();
        Health.Require(File.ReadAllText(game.SavePath) != saved, "The game does not save again.");
        game.End();
    }
}
