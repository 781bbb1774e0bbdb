using System.Text.Json.Nodes;

namespace Tillhaven.Playtest.Tests;

public sealed class ConsentScriptTests : IDisposable
{
    private const string Denied = "\"AdsTailoringConsentStatus\":1";
    private const string Granted = "\"AdsTailoringConsentStatus\":2";

    private readonly GameInstall _install = new();

    private string Record =>
        File.ReadAllText(Path.Combine(_install.DataFolder, "Vorn", "Privacy", "privacy-data-cache.json"));

    private string? Purposes =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(_install.DataFolder, "preferences.json")))
            ?["IABTCF_PurposeConsents"]?.GetValue<string>();

    public void Dispose() => _install.Dispose();

    [Fact]
    public void A_player_who_quits_at_the_form_is_asked_again_and_once_they_answer_never_more()
    {
        string[] inProtectedRegion = ["--set", "Locale=en-IE"];
        _install.Play("Wait 10\nExpect Your privacy", ["--from-launch", .. inProtectedRegion]);
        Assert.Null(Purposes);

        _install.Play("Wait 10\nTap Refuse\nWait 3", ["--from-launch", .. inProtectedRegion]);
        _install.Play("Wait 1", inProtectedRegion);

        Assert.Equal("00000000000", Purposes);
        Assert.Contains(Denied, Record);
    }

    [Theory]
    [InlineData("Locale=en-US ConsentAnswer=refuse", null, Granted)]
    [InlineData("Locale=en-GB ConsentRequired=false", null, Granted)]
    [InlineData("Locale=en-GB ConsentAnswer=accept", "11111111111", Granted)]
    [InlineData("ConsentRequired=true ConsentAnswer=refuse", "00000000000", Denied)]
    public void The_region_and_the_settings_can_decide_without_the_player(
        string settings, string? purposes, string stored)
    {
        _install.Play("Wait 1", [.. settings.Split(' ').SelectMany(setting => new[] { "--set", setting })]);

        Assert.Equal(purposes, Purposes);
        Assert.Contains(stored, Record);
    }
}
