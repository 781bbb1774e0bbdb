/*
 * Launches the kit on a shipped folder whose bindings file has been replaced, then checks whether
 * the backend's SDK_LOGGER value reaches the logger's entry in the catalog. Ship copies the usual
 * shipped files into a temporary folder and overwrites the bindings there, so the bindings text is
 * the only thing that differs between cases. xUnit builds a new instance for each case, which
 * gives it its own backend and folder, and Dispose removes both.
 */
using Vorn.Sdk.Configuration;
using VornGames.Velkor;
using static Vorn.Sdk.Tests.LiveOpsBackend;

namespace Vorn.Sdk.Tests;

/// <summary>The shipped file that says where live values go in the catalog, as someone may get it wrong.</summary>
public sealed class BindingsFileTests : IDisposable
{
    /// <summary>
    /// The valid binding that each case contains. Beside a faulty entry it shows that one bad entry
    /// voids the whole list, since the logger's flag then stays false.
    /// </summary>
    private const string LoggerBinding = """{"VariableName": "SDK_LOGGER", "ConfigId": "sdk-logger"}""";

    private readonly DirectoryInfo _shipped = Directory.CreateTempSubdirectory();
    private readonly LiveOpsBackend _backend = new()
    {
        Config = General("h1", """{"SDK_LOGGER": {"PrefixLogMessageWithItsCategory": true}}"""),
    };

    public void Dispose()
    {
        _backend.Dispose();
        _shipped.Delete(recursive: true);
    }

    [Theory]
    [InlineData($$"""{"SimpleBindings": [{{LoggerBinding}}], "Comment": "ignored"}""", null)]
    [InlineData($$"""{"SimpleBindings": [null, {{LoggerBinding}}]}""", "A binding is null.")]
    [InlineData(
        $$"""{"SimpleBindings": [{"VariableName": "SDK_LOGGER"}, {{LoggerBinding}}]}""",
        "Required property 'ConfigId' not found in JSON. Path 'SimpleBindings[0]', line 1")]
    [InlineData(
        $$"""{"SimpleBindings": [{{LoggerBinding}}], "GroupTypeBindings": [{"GroupType": "general"}]}""",
        "Required property 'ConfigId' not found in JSON. Path 'GroupTypeBindings[0]', line 1")]
    public void AFaultyFileIsReportedBindsNothingAndLetsTheKitStart(string bindings, string? complaint)
    {
        using var kit = new KitRun(new KitOptions { LiveOpsHost = _backend.Server.Address }, Ship(bindings));
        kit.Launch();
        var logger = Config.GetHandle<LoggerConfig>();
        logger.UpdateConfig();

        // With no complaint expected the flag must have arrived; with one, the kit must have
        // started without it.
        Assert.Equal(complaint == null, logger.Config.PrefixLogMessageWithItsCategory);
        if (complaint == null)
        {
            Assert.Empty(kit.Complaints);
            return;
        }

        string seen = Assert.Single(kit.Complaints);
        Assert.StartsWith("Error: Exception reading the bindings registry: ", seen);
        Assert.Contains(complaint, seen);
    }

    private string Ship(string bindings)
    {
        string source = new RuntimeOptions { DataFolder = "" }.ShippedFolder;
        foreach (string file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(_shipped.FullName, Path.GetRelativePath(source, file));
            // File.Copy does not create folders, so the target's folder has to exist first.
            Directory.CreateDirectory(Path.GetDirectoryName(copy) ?? _shipped.FullName);
            File.Copy(file, copy);
        }

        // Comes after the loop, because File.Copy without overwrite would throw on a file that
        // already exists.
        File.WriteAllText(Path.Combine(_shipped.FullName, "Vorn", "LiveOps", "live-ops-bindings.json"), bindings);
        return _shipped.FullName;
    }
}
