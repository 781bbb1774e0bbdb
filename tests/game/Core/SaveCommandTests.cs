/*
 * Runs the developer commands that reset, dump and load a save, with attention to the paths they
 * accept. Each test has its own farm, as xUnit makes a new instance of the class per test, and
 * starts from a balance of 77 that marks the original save. The tests then compare the save in
 * memory, the save file and the log, since a refused command should warn and leave both saves
 * alone.
 */
namespace Tillhaven.Game.Tests;

public sealed class SaveCommandTests : IDisposable
{
    private readonly FarmFixture _farm = FarmFixture.FromSave(save => save.HCBalance = 77);

    public void Dispose() => _farm.Dispose();

    [Fact]
    public void A_dumped_save_comes_back_after_a_reset()
    {
        // 5 with exponent 1 stands for 5 times 1000, the 5000 expected at the end. It sets the
        // dump apart from the 7 that a new game starts with.
        _farm.Execute("SetCurrency 5 1");
        _farm.Execute("DumpSave rich.json");

        _farm.Execute("ResetSave");
        Assert.Equal((30, 7), (_farm.Save.HCBalance, _farm.Game.CurrencyAmount));
        _farm.Execute("LoadSave rich.json");

        Assert.Equal((77, 5000), (_farm.Save.HCBalance, _farm.Game.CurrencyAmount));
    }

    [Fact]
    public void The_old_game_cannot_write_over_the_save_that_replaces_it()
    {
        _farm.Game.ResetSave();
        // Added after the reset: if it reached the file, the relaunch would read more than the 30
        // of a new game.
        _farm.Game.AddHC(100);

        _farm.Relaunch();

        Assert.Equal(30, _farm.Save.HCBalance);
    }

    /// <summary>
    /// The text goes into other.json in each case, so missing.json is really absent. The escaped
    /// quotes pass an empty name as an argument.
    /// </summary>
    [Theory]
    [InlineData("other.json", "", "holds no save")]
    [InlineData("other.json", "null", "holds no save")]
    [InlineData("other.json", """{"GameSave":null}""", "holds no save")]
    [InlineData("missing.json", "{}", "missing.json does not exists.")]
    [InlineData("../other.json", "{}", "File must be a file name under ")]
    [InlineData("\"\"", "{}", "File must be a file name under ")]
    public void Loading_what_is_no_save_only_warns(string name, string text, string warning)
    {
        File.WriteAllText(_farm.PathOf("other.json"), text);

        _farm.Execute($"LoadSave {name}");

        Assert.True(_farm.Runtime.HasLogged(warning));
        Assert.Equal((77, 77), (_farm.Save.HCBalance, _farm.ReadSaveFile().HCBalance));
    }

    [Theory]
    [InlineData("missing/dump.json")]
    [InlineData("taken")]
    public void A_dump_that_cannot_be_written_only_warns(string name)
    {
        // A folder with the dump's name makes the write fail, as does a parent folder that does
        // not exist in the other case.
        Directory.CreateDirectory(_farm.PathOf("taken"));

        _farm.Execute($"DumpSave {name}");

        Assert.True(_farm.Runtime.HasLogged("could not be written."));
        Assert.False(File.Exists(_farm.PathOf("missing/dump.json")));
    }

    // A file of the same name in another case is another file here, and a link in the file's place is replaced by the
    // dump, which leaves the save that it led to.
    [Theory]
    [InlineData("./save.json", false)]
    [InlineData("sub/../save.json", false)]
    [InlineData("back/save.json", false)]
    [InlineData("SAVE.json", true)]
    [InlineData("link.json", true)]
    public void A_dump_is_refused_under_every_name_of_the_save_and_only_those(string name, bool isWritten)
    {
        Directory.CreateDirectory(_farm.PathOf("sub"));
        // A link to the data folder inside itself, so back/save.json reaches the save by a path
        // that no tidying of dots would reveal.
        Directory.CreateSymbolicLink(_farm.PathOf("back"), _farm.Runtime.DataFolder);
        File.CreateSymbolicLink(_farm.PathOf("link.json"), FarmFixture.SaveFile);
        // The file says 55 while the game in memory holds 77, so a dump that reached the save
        // would show at once.
        File.WriteAllText(_farm.PathOf(FarmFixture.SaveFile), """{"GameSave":{"HCBalance":55}}""");

        _farm.Execute($"DumpSave {name}");

        Assert.Equal((55, isWritten), (_farm.ReadSaveFile().HCBalance, _farm.Runtime.HasLogged("Saved to")));
        Assert.Equal(isWritten, !_farm.Runtime.HasLogged("is the save itself"));
    }

    [Fact]
    public void A_dump_stays_inside_the_data_folder()
    {
        // A neighbour of the data folder whose path begins with the folder's own path, so a plain
        // comparison of prefixes would let it through.
        string outside = $"{_farm.Runtime.DataFolder}.json";

        _farm.Execute($"DumpSave {outside}");

        Assert.False(File.Exists(outside));
    }
}
