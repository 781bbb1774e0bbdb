namespace Tillhaven.Content.Tests;

/// <summary>The shipped worlds read off the main thread, as a launch reads them while its window opens.</summary>
public sealed class WorldReadAheadTests
{
    [Fact]
    public void Worlds_read_ahead_are_those_read_at_the_install()
    {
        var atInstall = Described(isReadAhead: false);

        Assert.Equal(atInstall, Described(isReadAhead: true));
        Assert.Equal(WorldContent.Names, atInstall.Select(world => world.Split(' ')[0]));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_world_with_mistakes_stops_the_install(bool isReadAhead)
    {
        string original = ShippedFolder;
        var shipped = Directory.CreateTempSubdirectory("tillhaven-shipped-");
        try
        {
            var worlds = Directory.CreateDirectory(Path.Combine(shipped.FullName, "Worlds"));
            foreach (string file in Directory.EnumerateFiles(Path.Combine(original, "Worlds")))
                File.Copy(file, Path.Combine(worlds.FullName, Path.GetFileName(file)));
            string highland = Path.Combine(worlds.FullName, "Highland.world");
            File.WriteAllText(highland, File.ReadAllText(highland).Replace("seaplane, ", ""));
            Directory.CreateSymbolicLink(Path.Combine(shipped.FullName, "Icons"), Path.Combine(original, "Icons"));

            var failure = Assert.Throws<InvalidDataException>(
                () => Described(isReadAhead, options => options with { ShippedFolder = shipped.FullName }));

            Assert.Contains("Highland.world", failure.Message);
            Assert.Contains("the world has no seaplane", failure.Message);
        }
        finally
        {
            shipped.Delete(recursive: true);
        }
    }

    private static string ShippedFolder
    {
        get
        {
            using var runtime = new TestRuntime();
            return Application.ShippedFolder;
        }
    }

    private static List<string> Described(bool isReadAhead, Func<RuntimeOptions, RuntimeOptions>? adjust = null)
    {
        using var runtime = new TestRuntime(adjust);
        if (isReadAhead)
            WorldContent.ReadAhead();
        WorldContent.Install();
        var worlds = WorldContent.BuildController().Require<WorldController>().WorldDescs;
        return [.. worlds.Select(world => $"{world.ID} {world.Picto} {world.WorldColor} {world.LockedParcels}")];
    }
}
