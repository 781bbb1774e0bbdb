/*
 * Plays scripted sessions against a game install and reads the consent they leave on disk: the
 * privacy record, the purposes in the preferences and the events told to other services. The
 * install lasts through a whole test, so each session starts from what the earlier ones stored,
 * and the order of the Play calls is part of the test.
 */
using System.Text.Json.Nodes;

namespace Tillhaven.Playtest.Tests;

public sealed class ConsentScriptTests : IDisposable
{
    private const string Denied = "\"AdsTailoringConsentStatus\":1";
    private const string Granted = "\"AdsTailoringConsentStatus\":2";

    private readonly GameInstall _install = new();

    private string RecordPath => Path.Combine(_install.DataFolder, "Vorn", "Privacy", "privacy-data-cache.json");

    private string Record => File.ReadAllText(RecordPath);

    /// <summary>
    /// Null means that the preferences hold no purposes; a missing preferences file throws instead.
    /// </summary>
    private string? Purposes =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(_install.DataFolder, "preferences.json")))
            ?["IABTCF_PurposeConsents"]?.GetValue<string>();

    /// <summary>
    /// The log is read again at each enumeration and keeps the order of its lines, which is what
    /// lets Last stand for the latest event.
    /// </summary>
    private IEnumerable<JsonNode> ConsentsTold =>
        File.ReadLines(Path.Combine(_install.DataFolder, "records", "events.jsonl"))
        .Select(line => JsonNode.Parse(line))
        .OfType<JsonNode>()
        .Where(line => $"{line["kind"]}" == "consent");

    public void Dispose() => _install.Dispose();

    [Fact]
    public void A_player_who_quits_at_the_form_is_asked_again_and_once_they_answer_never_more()
    {
        string[] inProtectedRegion = ["--set", "Locale=en-IE"];
        _install.Play("Wait 10\nExpect Your privacy", ["--from-launch", .. inProtectedRegion]);
        // Leaving the form unanswered must store nothing, or the next session would have no Refuse
        // to tap.
        Assert.Null(Purposes);

        _install.Play("Wait 10\nTap Refuse\nWait 3", ["--from-launch", .. inProtectedRegion]);
        // This session taps nothing, so the refusal checked below has to have lasted from the one
        // before.
        _install.Play("Wait 1", inProtectedRegion);

        Assert.Equal("00000000000", Purposes);
        AssertFollowed(Denied, isTailored: false);
    }

    [Fact]
    public void An_answer_holds_at_every_launch_until_the_player_changes_it_and_outlives_a_damaged_record()
    {
        string[] required = ["--set", "ConsentRequired=true"];
        string[] fromLaunch = ["--from-launch", .. required];
        _install.Play("Wait 10\nTap Accept\nWait 3", fromLaunch);
        AssertFollowed(Granted, isTailored: true);

        Assert.DoesNotContain("Your privacy", _install.Play("Wait 10\nTexts", fromLaunch));
        AssertFollowed(Granted, isTailored: true);

        _install.Play("Tap Settings\nWait 0.5\nTap PrivacySettings\nWait 0.5\nTap Refuse\nWait 1", required);
        AssertFollowed(Denied, isTailored: false);

        string whole = Record;
        // Half the text is a broken record. The next launch must restore it to the character
        // without showing the form, so what was cut off has to come from outside this file.
        File.WriteAllText(RecordPath, whole[..(whole.Length / 2)]);
        Assert.DoesNotContain("Your privacy", _install.Play("Wait 10\nTexts", fromLaunch));
        Assert.Equal(whole, Record);
        AssertFollowed(Denied, isTailored: false);
    }

    /// <summary>
    /// Where no consent is needed the given answer has no effect: en-US with refuse still ends as
    /// granted, with no purposes stored. The region counts and not the language, as fr-RE and fr-PF
    /// show, and ConsentRequired=false overrules en-GB.
    /// </summary>
    [Theory]
    [InlineData("Locale=en-US ConsentAnswer=refuse", null, Granted)]
    [InlineData("Locale=en-GB ConsentRequired=false", null, Granted)]
    [InlineData("Locale=en-GB ConsentAnswer=accept", "11111111111", Granted)]
    [InlineData("ConsentRequired=true ConsentAnswer=refuse", "00000000000", Denied)]
    [InlineData("Locale=fr-RE ConsentAnswer=refuse", "00000000000", Denied)]
    [InlineData("Locale=sv-AX ConsentAnswer=refuse", "00000000000", Denied)]
    [InlineData("Locale=es-IC ConsentAnswer=refuse", "00000000000", Denied)]
    [InlineData("Locale=fr-PF ConsentAnswer=refuse", null, Granted)]
    public void The_region_and_the_settings_can_decide_without_the_player(
        string settings, string? purposes, string stored)
    {
        // Each setting gets its own flag, so "Locale=en-US ConsentAnswer=refuse" becomes --set
        // Locale=en-US --set ConsentAnswer=refuse; a value therefore cannot contain a space.
        _install.Play("Wait 1", [.. settings.Split(' ').SelectMany(setting => new[] { "--set", setting })]);

        Assert.Equal(purposes, Purposes);
        Assert.Contains(stored, Record);
    }

    /// <summary>The stored policies, and the last word that the attribution and social back ends had.</summary>
    private void AssertFollowed(string stored, bool isTailored)
    {
        Assert.Contains(stored, Record);
        // Grouping by service keeps the order of the log. A service that was never told anything
        // makes Last throw, while an event without the expected field gives null and fails the
        // comparison.
        var told = ConsentsTold.ToLookup(line => $"{line["service"]}");
        Assert.Equal(isTailored, (bool?)told["attribution"].Last()["IsAdPersonalizationGranted"]);
        Assert.Equal(isTailored, (bool?)told["social"].Last()["IsAdvertiserTrackingEnabled"]);
    }
}
