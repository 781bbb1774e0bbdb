/*
 * Checks how a launch treats files from older versions: a save, preferences and ad histories. The
 * tests put such files in the data folder while the fixture is being set up, launch, and mostly
 * relaunch before they assert, so that what they read has been through a save and a load.
 * LaunchBeside and PutInPlace lay out the old save and what stands next to it, and AssertTakenOver
 * holds what a full takeover must give. The old save file itself must come through unchanged.
 */
using VornGames.Velkor;

namespace Tillhaven.Game.Tests;

/// <summary>Files that older versions left in the data folder, as a player who updates still has them.</summary>
public sealed class OldSaveTests
{
    /// <summary>
    /// Read from the source tree rather than from the build output, so a new fixture needs no copy
    /// step.
    /// </summary>
    private static readonly string Fixtures = Path.Combine(SourceCode.Root, "tests", "game", "Core", "OldSaves");

    /// <summary>
    /// Null means no save file at all, while the other cases write a file whose text holds no save.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData(" \n")]
    [InlineData("null")]
    public void The_old_save_is_taken_over_while_the_save_beside_it_holds_nothing(string? save)
    {
        string legacy = File.ReadAllText(Path.Combine(Fixtures, "takeover.json"));
        using var farm = LaunchBeside(legacy, save);
        // The second launch shows that the takeover was stored, and that the old file, still
        // there, does not disturb it.
        farm.Relaunch();

        AssertTakenOver(farm, legacy);
    }

    // The save's own reading finds nothing in these either, and would start a new game over them.
    [Theory]
    [InlineData("a link to nothing")]
    [InlineData("a link to an empty file")]
    [InlineData("white space beyond the first bytes")]
    public void The_old_save_is_taken_over_while_the_save_beside_it_comes_to_nothing(string save)
    {
        string legacy = File.ReadAllText(Path.Combine(Fixtures, "takeover.json"));
        using var farm = new FarmFixture(farm =>
        {
            File.WriteAllText(farm.PathOf(LegacySave.FileName), legacy);
            PutInPlace(save, farm.PathOf(FarmFixture.SaveFile), farm.PathOf("elsewhere.json"));
        });
        farm.Relaunch();

        AssertTakenOver(farm, legacy);
        string elsewhere = farm.PathOf("elsewhere.json");
        // The link itself must have given way to a plain file. Had the game written through it,
        // the save would now be in elsewhere.json.
        Assert.Null(new FileInfo(farm.PathOf(FarmFixture.SaveFile)).LinkTarget);
        // The empty target must still be empty. In the other two cases there was no such file, and
        // none may have appeared, which the null stands for.
        Assert.Equal(save == "a link to an empty file" ? "" : null,
            File.Exists(elsewhere) ? File.ReadAllText(elsewhere) : null);
    }

    // Only nothing gives way to the old file: a save that begins as nothing would and then goes on is damaged.
    [Theory]
    [InlineData("null {")]
    [InlineData(" nul")]
    public void A_damaged_save_beside_the_old_one_is_kept_aside_and_never_written_over(string save)
    {
        string legacy = File.ReadAllText(Path.Combine(Fixtures, "takeover.json"));
        using var farm = LaunchBeside(legacy, save);

        string[] keptAside = Directory.GetFiles(farm.Runtime.DataFolder, "save.damaged-*.json");
        // Compares the whole list, so exactly one file may be set aside, with the damaged text
        // unchanged.
        Assert.Equal([save], keptAside.Select(File.ReadAllText));
        Assert.Equal(legacy, File.ReadAllText(farm.PathOf(LegacySave.FileName)));
    }

    /// <summary>
    /// The two fixtures differ in where the list of worlds stands among the keys. A reader that
    /// fills the first world as it meets each key could lose the values to a list that comes later
    /// or is null.
    /// </summary>
    [Theory]
    [InlineData("keys-beside-null-worlds.json", 77, 1, 9000)]
    [InlineData("keys-before-worlds.json", 66, 2, 2000)]
    public void The_old_top_level_keys_fill_the_first_world_wherever_the_list_of_worlds_stands(
        string fixture, int gems, int worlds, double firstBalance)
    {
        using var farm = FarmFixture.FromFile(File.ReadAllText(Path.Combine(Fixtures, fixture)), LegacySave.FileName);

        farm.Relaunch();

        Assert.Equal((gems, worlds), (farm.Save.HCBalance, farm.Save.WorldSaves.Count));
        Assert.Equal<HugeNumber>(firstBalance, farm.Save.WorldSaves[0].Balance);
        // Single also fails if the takeover lists the crop twice.
        Assert.Equal(4, farm.Save.WorldSaves[0].Crops.Single(crop => crop.Name == "Corn").Amount);
    }

    [Fact]
    public void Preferences_that_another_program_holds_at_launch_are_left_for_the_next_one()
    {
        string older = File.ReadAllText(Path.Combine(Fixtures, Preferences.FileName));
        FileStream? otherProgram = null;
        using var farm = new FarmFixture(farm =>
        {
            File.WriteAllText(farm.PathOf(Preferences.FileName), older);
            // FileShare.None makes other attempts to open the file fail while this stream is open.
            // The variable outside the lambda keeps the stream, so that the test can choose when
            // to let go.
            otherProgram = File.Open(
                farm.PathOf(Preferences.FileName), FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        });
        farm.Run(1);
        // Released only after the first run, so the values asserted below can come only from a
        // takeover at the second launch.
        otherProgram?.Dispose();

        farm.Relaunch();

        Assert.Equal("fd3ca520-c7c7-4f63-3683-4c968e3bfa54", Preferences.GetString("va_install_id"));
        Assert.Equal("-8584029530703020174", Preferences.GetString("InstallDate"));
        Assert.Equal(3, Preferences.GetInt("Consent_Status"));
    }

    [Fact]
    public void Ad_histories_that_another_program_holds_at_launch_are_left_for_the_next_one()
    {
        string[] histories = ["analytics-database.json", "monetization-profile.json"];
        List<FileStream> otherProgram = [];
        using var farm = new FarmFixture(farm =>
        {
            foreach (string history in histories)
            {
                string path = farm.PathOf(Path.Combine("Vorn", "Analytics", history));
                // The copy is made before the game has run, so the folder may not exist yet.
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.Copy(Path.Combine(Fixtures, "Analytics", history), path);
                otherProgram.Add(File.Open(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None));
            }
        });
        // A video watched while the histories are locked gives the first run ad data of its own,
        // which must not keep the next launch from taking over the old files.
        farm.WatchVideo(() => DevConsole.Execute("TestRewarded"));
        otherProgram.ForEach(file => file.Dispose());

        farm.Relaunch();

        Assert.Equal(41, Analytics.RewardedAdsWatched);
        Assert.Equal(0.375, PlayerMonetizationProfile.GetRewardedVideoAbpForImpressions(2));
    }

    private static void PutInPlace(string save, string path, string elsewhere)
    {
        switch (save)
        {
            case "a link to nothing":
                // A link may be made to a path that does not exist: the folder then lists the
                // save, yet opening it finds no file.
                File.CreateSymbolicLink(path, elsewhere);
                break;
            case "a link to an empty file":
                File.WriteAllText(elsewhere, "");
                File.CreateSymbolicLink(path, elsewhere);
                break;
            default:
                // 4096 spaces come before the null, so a check that looks only at the start of the
                // file sees white space and cannot tell whether a save follows.
                File.WriteAllText(path, new string(' ', 4096) + "null\n");
                break;
        }
    }

    /// <summary>A game launched on the old versions' file, with this save beside it, or none.</summary>
    private static FarmFixture LaunchBeside(string legacy, string? save) => new(farm =>
    {
        File.WriteAllText(farm.PathOf(LegacySave.FileName), legacy);
        // An empty string still writes a file of no bytes, which is another case than no file.
        if (save != null)
            File.WriteAllText(farm.PathOf(FarmFixture.SaveFile), save);
    });

    /// <summary>
    /// Checks balances, stock, skins and barn upgrades, so that a partial takeover fails, and last
    /// that the old file still has its exact text.
    /// </summary>
    private static void AssertTakenOver(FarmFixture farm, string legacy)
    {
        Assert.Equal((120, 5000), (farm.Save.HCBalance, farm.Game.CurrencyAmount));
        Assert.Equal(12, farm.Game.Inventory[FarmFixture.Crop("Corn")]);
        Assert.Equal(("Chef", "Cat", true), (farm.Save.PlayerSkinID, farm.Save.Pet1, farm.Save.TutoFinished));
        Assert.Equal([3, 0, -1], farm.Save.WorldSaves[0].GetBarnSave("Barn_0_0")!.WorkersUpgradesIndexes);
        Assert.Equal(legacy, File.ReadAllText(farm.PathOf(LegacySave.FileName)));
    }
}
