/*
 * Runs the playtest with chosen fonts and checks which warnings about missing ones it prints,
 * while the script still passes. A fontconfig file written for the test replaces the system's
 * configuration in the launched process only.
 */
namespace Tillhaven.Playtest.Tests;

/// <summary>Machines that lack the fonts that the game would draw its letters in.</summary>
public sealed class MissingFontTests : IDisposable
{
    private const string NoFont = "No installed font has";
    private const string NoRoundedFont = "No rounded font is installed";

    private readonly GameInstall _install = new();
    /// <summary>
    /// Holds the fonts, their configuration and their cache, apart from the data folder.
    /// </summary>
    private readonly DirectoryInfo _machine = Directory.CreateTempSubdirectory("tillhaven-fonts-");

    public void Dispose()
    {
        _install.Dispose();
        _machine.Delete(recursive: true);
    }

    /// <summary>
    /// DejaVu Sans, the plain face, has Cyrillic but no Korean letters, so Russian only misses a
    /// rounded font while Korean misses letters too. With "all" the system's own fonts are used as
    /// they are.
    /// </summary>
    [Theory]
    [InlineData("all", "ja-JP", null, false)]
    [InlineData("none", "en-US", "Noto Sans CJK SC", false)]
    [InlineData("plain", "ru-RU", null, true)]
    [InlineData("plain", "ko-KR", "Noto Sans CJK KR", true)]
    public void Fonts_that_are_missing_are_named_once_and_the_game_plays_on(
        string fonts, string locale, string? suggested, bool isPlain)
    {
        // Describe leaves the environment open to change before the start, but adds no options, so
        // the data folder is named here.
        var start = _install.Describe("Tillhaven.Playtest.dll", "-", "--data-dir", _install.DataFolder);
        start.Environment["TILLHAVEN_Locale"] = locale;
        if (fonts != "all")
            start.Environment["FONTCONFIG_FILE"] = FontConfiguration(hasPlainFace: fonts == "plain");

        var (exitCode, output) = GameInstall.Finish(GameInstall.Start(start), "Wait 1");

        Assert.True(exitCode == 0, output);
        string[] lines = output.Split('\n');
        string[] missing = [.. lines.Where(line => line.Contains(NoFont))];
        // Exactly one line is expected even though many letters may be missing. Without a
        // suggestion there is none, and the check below passes on an empty list.
        Assert.Equal(suggested == null ? 0 : 1, missing.Length);
        Assert.All(missing, line => Assert.Contains($"Quicksand and {suggested} have every letter", line));
        Assert.Equal(isPlain ? 1 : 0, lines.Count(line => line.Contains(NoRoundedFont)));
    }

    /// <summary>A font configuration that offers no font, or one plain face of the system's.</summary>
    private string FontConfiguration(bool hasPlainFace)
    {
        // For "none" this folder stays empty, so fontconfig finds its directory but no font in it.
        string fonts = _machine.CreateSubdirectory("fonts").FullName;
        if (hasPlainFace)
        {
            // First throws on a machine without DejaVu Sans, which these cases need installed.
            string plain = Directory.EnumerateFiles("/usr/share/fonts", "DejaVuSans.ttf", SearchOption.AllDirectories)
                .First();
            File.Copy(plain, Path.Combine(fonts, "DejaVuSans.ttf"));
        }

        string path = Path.Combine(_machine.FullName, "fonts.conf");
        // The only font directory is the one above, which shuts out the system's fonts. The cache
        // goes into the temporary folder too, and is deleted with it.
        File.WriteAllText(path, $"""
            <?xml version="1.0"?>
            <fontconfig>
              <dir>{fonts}</dir>
              <cachedir>{Path.Combine(_machine.FullName, "font-cache")}</cachedir>
            </fontconfig>
            """);
        return path;
    }
}
