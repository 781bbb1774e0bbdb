/*
 * Compares two ways of getting the worlds installed: WorldContent.Install alone, and Install after
 * WorldContent.ReadAhead. ShippedWorlds makes a temporary folder whose Highland file can be broken
 * and mended, and a TestRuntime is pointed at it through Ship. Changing the file between the
 * reading and the install shows which content was used, and the missing seaplane is the sign to
 * look for.
 */
namespace Tillhaven.Content.Tests;

/// <summary>The shipped worlds read off the main thread, as a launch reads them while its window opens.</summary>
public sealed class WorldReadAheadTests
{
    [Fact]
    public void Worlds_read_ahead_are_those_read_at_the_install()
    {
        // Described returns plain strings, so the two results can be compared after their runtimes
        // are gone.
        var atInstall = Described(isReadAhead: false);

        Assert.Equal(atInstall, Described(isReadAhead: true));
        // A description begins with the world's ID, so its first word is enough to check names and
        // order.
        Assert.Equal(WorldContent.Names, atInstall.Select(world => world.Split(' ')[0]));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_world_with_mistakes_stops_the_install(bool isReadAhead)
    {
        using var shipped = new ShippedWorlds();
        shipped.Write(hasMistakes: true);

        var failure = Assert.Throws<InvalidDataException>(() => Described(isReadAhead, shipped.Ship));

        Assert.Contains("Highland.world", failure.Message);
        Assert.Contains("the world has no seaplane", failure.Message);
    }

    // A file changed once the reading is done tells whether the install took what was read, mistakes and all.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_install_takes_the_worlds_as_they_were_read_ahead(bool hadMistakes)
    {
        // Declared before the runtime and so disposed after it: the folder outlives the run that
        // reads from it.
        using var shipped = new ShippedWorlds();
        shipped.Write(hadMistakes);
        using var runtime = new TestRuntime(shipped.Ship);
        WorldContent.ReadAhead();
        // Waits for the reading to finish. Without it the Write below could change the file before
        // it was read, and the outcome would depend on timing.
        Background.Settle();

        shipped.Write(!hadMistakes);

        // With true, the broken file was read and then mended, yet the install must fail; with
        // false, the file is broken after a good reading and the install must go through.
        Assert.Equal(hadMistakes, IsStoppedForTheSeaplane(Record.Exception(WorldContent.Install)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_reading_ahead_ends_with_its_run(bool hadMistakes)
    {
        using var shipped = new ShippedWorlds();
        shipped.Write(hadMistakes);
        // The run ends here without an install, and what it read must end with it. The next run
        // therefore answers to the file as it then is, which is why the expected value is the
        // opposite of hadMistakes.
        using (new TestRuntime(shipped.Ship))
            WorldContent.ReadAhead();

        shipped.Write(!hadMistakes);
        using var relaunched = new TestRuntime(shipped.Ship);

        Assert.Equal(!hadMistakes, IsStoppedForTheSeaplane(Record.Exception(WorldContent.Install)));
    }

    /// <summary>
    /// Record.Exception gives null when nothing was thrown, which does not match the pattern and
    /// counts as not stopped.
    /// </summary>
    private static bool IsStoppedForTheSeaplane(Exception? failure) =>
        failure is InvalidDataException { Message: var message }
        && message.Contains("Highland.world:1: the world has no seaplane");

    private static List<string> Described(bool isReadAhead, Func<RuntimeOptions, RuntimeOptions>? adjust = null)
    {
        using var runtime = new TestRuntime(adjust);
        // Nothing waits for the reading here, so Install may meet it still under way.
        if (isReadAhead)
            WorldContent.ReadAhead();
        WorldContent.Install();
        var worlds = WorldContent.BuildController().Require<WorldController>().WorldDescs;
        return [.. worlds.Select(world => $"{world.ID} {world.Picto} {world.WorldColor} {world.LockedParcels}")];
    }

    private static string ShippedFolder
    {
        get
        {
            // Starts a runtime of its own just to ask for the default folder, and ends it before
            // returning. That is done while ShippedWorlds is constructed, before a test starts its
            // own run.
            using var runtime = new TestRuntime();
            return Application.ShippedFolder;
        }
    }

    /// <summary>A copy of the shipped worlds, beside the shipped icons, whose Highland can lose its seaplane.</summary>
    private sealed class ShippedWorlds : IDisposable
    {
        private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("tillhaven-shipped-");
        private readonly string _highland;
        private readonly string _whole;

        public ShippedWorlds()
        {
            string original = ShippedFolder;
            var worlds = Directory.CreateDirectory(Path.Combine(_folder.FullName, "Worlds"));
            foreach (string file in Directory.EnumerateFiles(Path.Combine(original, "Worlds")))
                File.Copy(file, Path.Combine(worlds.FullName, Path.GetFileName(file)));
            // The icons are linked, not copied. The recursive delete in Dispose removes the link
            // and leaves the folder it points to alone.
            Directory.CreateSymbolicLink(Path.Combine(_folder.FullName, "Icons"), Path.Combine(original, "Icons"));
            _highland = Path.Combine(worlds.FullName, "Highland.world");
            _whole = File.ReadAllText(_highland);
        }

        public RuntimeOptions Ship(RuntimeOptions options) => options with { ShippedFolder = _folder.FullName };

        /// <summary>
        /// Starts from the text kept at construction, not from the file, so breaking and mending
        /// work in either order and any number of times.
        /// </summary>
        public void Write(bool hasMistakes) =>
            File.WriteAllText(_highland, hasMistakes ? _whole.Replace("seaplane, ", "") : _whole);

        public void Dispose() => _folder.Delete(recursive: true);
    }
}
