/*
 * Plays one game from the middle stage for a while and ends it, then gives each seed a copy of its
 * folder with one file damaged. The damage is done before the launch, so the game meets it while
 * loading. PlayRound keeps the save's bytes from before the launch and, if the game could not read
 * them, looks for them among the files once the game has ended.
 */
using Tillhaven.Framework;
using Tillhaven.Game;

namespace Tillhaven.Playtest;

/// <summary>
/// Damages one file of a well-played data folder in each round. The game must start and be playable, and a save that
/// it cannot read must still be there afterwards.
/// </summary>
public static class MutationRun
{
    private const int FramesOfHistory = 3000;
    private const int RoundsPerMonkey = 8;
    private const int SavesInTen = 5;
    private const int PreferencesInTen = 2;

    private static readonly TimeSpan Absence = TimeSpan.FromHours(2);

    public static void Run(int[] seeds, StressReport report)
    {
        using var original = new StressedGame(seed: 0, report);
        original.Prepare(Stage.Middle with { Commands = [.. Stage.Middle.Commands, "MaxAllBarns", "SetPet Dog"] });
        original.Launch();
        new Monkey(original, new Random(0)).Play(FramesOfHistory);
        // The game ends before the rounds start, so that they copy files that it no longer writes.
        original.End();

        foreach (int seed in seeds)
        {
            // The clock goes on from where the first game stopped, so the copy sees an absence of
            // two hours and not a time before its own save.
            using var game = new StressedGame(seed, report) { Now = original.Now + Absence };
            CopyFiles(original, game);
            var dice = new Random(seed);
            string file = PickFile(game, dice);
            var (bytes, change) = new Mutator(dice).Mutate(File.ReadAllBytes(file));
            File.WriteAllBytes(file, bytes);
            game.Trail.Add($"{Path.GetFileName(file)}: {change}");
            report.Count(Path.GetFileName(file));
            game.Attempt(() => PlayRound(game, dice, report));
        }
    }

    private static void CopyFiles(StressedGame from, StressedGame to)
    {
        foreach (string file in from.Files)
        {
            // The relative path keeps subfolders as they were. File.Copy does not overwrite, so
            // the target must not hold the file yet.
            var copy = new FileInfo(Path.Combine(to.Folder, Path.GetRelativePath(from.Folder, file)));
            copy.Directory?.Create();
            File.Copy(file, copy.FullName);
        }
    }

    /// <summary>
    /// Draws 0 to 4 take the save, 5 and 6 the preferences, and 7 to 9 any file but the save.
    /// </summary>
    private static string PickFile(StressedGame game, Random dice) => dice.Next(10) switch
    {
        < SavesInTen => game.SavePath,
        < SavesInTen + PreferencesInTen => Path.Combine(game.Folder, Preferences.FileName),
        _ => dice.Pick([.. game.Files.Where(file => Path.GetFileName(file) != StressedGame.SaveFile)]),
    };

    private static bool IsBlank(byte[] save) => save.Length == 0 || save.SequenceEqual("null"u8);

    private static void PlayRound(StressedGame game, Random dice, StressReport report)
    {
        byte[] save = File.ReadAllBytes(game.SavePath);
        game.Launch();
        // A save counts as unread if the game reports trouble, or if it has content that is not
        // JSON and the tutorial is unfinished, as in a new game.
        bool isUnread = GameController.Instance.SaveTrouble != SaveTrouble.None
            || (!IsBlank(save) && Mutator.ReadJson(save) == null && !GameController.GameSave.TutoFinished);

        if (dice.Next(RoundsPerMonkey) == 0)
            new Monkey(game, dice).Play(frames: 1);
        Health.CheckWayBack(game.Hands);
        // The absence and the end come before the search, so that what the game writes during them
        // has had its chance to replace the save.
        game.Session.Away(Absence);
        game.Hands.Wait(1);
        game.End();
        if (!isUnread)
            return;

        report.Count("unreadable saves");
        // The bytes are compared and not the names, so a copy kept under another name will do.
        if (!game.Files.Any(file => File.ReadAllBytes(file).SequenceEqual(save)))
            throw new StepFailedException("A save that could not be read is gone.");
    }
}
