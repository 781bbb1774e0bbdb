/*
 * Launches the whole game through its launcher and follows the player's consent answer into the
 * record file, the mediation SDK and the log of events sent to services. Launch stops at the form
 * or in the running game, Answer taps a button and waits for play, and Reopen reaches the form
 * again through the settings. The runs of a test share one data folder, so what a relaunch or a
 * crash leaves behind is read from the files there. AssertEverythingFollows is the common check
 * that all these places agree with the answer.
 */
using System.Text.Json.Nodes;
using Tillhaven.Services;
using VornGames.Velkor;
using VornGames.Velkor.DataPrivacy;

namespace Tillhaven.Game.Tests;

/// <summary>The real game from its first frame, for a player who answers the consent form by hand.</summary>
public sealed class ConsentTests : IDisposable
{
    /// <summary>
    /// The upper limit, in game seconds, for the waits on a launch, on an answer and on the banner.
    /// </summary>
    private const float LongestLaunchSeconds = 15;
    private const string BannerTip = "BannerTip";

    /// <summary>
    /// Each launch installs these same settings. The locale matters, because the tests find the
    /// form by its English text.
    /// </summary>
    private readonly Settings _settings = new() { Locale = "en-GB" };
    private readonly TestRuntime _runtime;
    private readonly Hands _hands;

    public ConsentTests()
    {
        _runtime = new TestRuntime(options => Launcher.Describe(options, _settings));
        // The hands move time themselves: whatever they wait for or drag over steps the runtime
        // frame by frame.
        _hands = new Hands(() => _runtime.Step());
    }

    private static bool IsAsking => Hands.CanRead("Your privacy");

    /// <summary>
    /// The game and the SDK become ready separately, and the files and flags are only worth reading
    /// once both are.
    /// </summary>
    private static bool IsPlaying => GameManagerBase.IsGameInitialized && Velkor.Initialization.IsInitialized;

    private string RecordPath => Path.Combine(_runtime.DataFolder, "Vorn", "Privacy", "privacy-data-cache.json");

    private string EventsPath => Path.Combine(_runtime.DataFolder, EventRecord.RelativePath);

    public void Dispose() => _runtime.Dispose();

    [Theory]
    [InlineData("Accept", true)]
    [InlineData("Refuse", false)]
    public void A_first_launch_waits_for_the_answer_and_a_relaunch_asks_nothing(string answer, bool isTailored)
    {
        Launch();
        // The back key and ten seconds of patience must not get past the first form, which has no
        // close button either.
        _hands.Back();
        _hands.Wait(10);
        Assert.True(IsAsking);
        Assert.Equal(PrivacyScene.Name, Scenes.ActiveName);
        // All three must be false: before an answer there is neither a record nor a single event
        // on disk.
        Assert.False(Hands.CanTap("ConsentClose") || File.Exists(RecordPath) || File.Exists(EventsPath));

        Answer(answer);
        AssertEverythingFollows(isTailored);

        Relaunch();
        AssertEverythingFollows(isTailored);
        // The event log outlives the relaunch, so exactly one line shows that the second launch
        // did not go through the flow again.
        Assert.Single(Received("analytics"), line => $"{line["name"]}" == "privacy_flow_completed");
    }

    [Fact]
    public void The_record_keeps_the_tags_and_members_that_stored_files_have()
    {
        Launch();
        Answer("Accept");

        // A missing list becomes an empty one, so the comparison below fails with a readable
        // difference.
        var policies = JsonNode.Parse(File.ReadAllText(RecordPath))?["Policies"]?.AsArray().OfType<JsonObject>() ?? [];
        // Each line holds a type tag and its number of members. Renaming a policy, moving it to
        // another assembly or adding a member changes a line, and with it the form of the files
        // that players already have. The order is ordinal, so it does not depend on the culture.
        Assert.Equal(
            [
                "Vorn.Sdk.Adjust.AdjustAttributionPolicy, Vorn.Sdk.Adjust: 3",
                "Vorn.Sdk.MediationMax.Facebook.FacebookAppTrackingPolicy, Vorn.Sdk.MediationMax.Facebook: 0",
                "Vorn.Sdk.MediationMax.MaxSdkPolicy, Vorn.Sdk.MediationMax: 2",
                "VornGames.Velkor.FacebookAnalyticsPolicy, VornGames.Analytics.Facebook: 3",
                "VornGames.Velkor.FirebaseAnalyticsPolicy, VornGames.Firebase: 2",
                "VornGames.Velkor.IdentifiersPolicy, VornGames.Velkor.Core: 1",
                "VornGames.Velkor.Privacy.ConsentCollectorPolicy, VornGames.Velkor.Core: 2",
            ],
            policies.Select(policy => $"{policy["$type"]}: {policy.Count - 1}").Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData("Accept", "Refuse", false)]
    [InlineData("Refuse", "Accept", true)]
    public void A_change_of_mind_takes_effect_at_once_and_lasts(string first, string second, bool isTailored)
    {
        Launch();
        Answer(first);
        // The second answer is given in a run that loaded the first from disk.
        Relaunch();

        Reopen();
        Answer(second);
        AssertEverythingFollows(isTailored);

        // Killed instead of closed, the game can only rely on what was written when the answer was
        // given.
        Relaunch(crash: true);
        AssertEverythingFollows(isTailored);
    }

    /// <summary>
    /// The record is put back to the accepted text after a refusal, so the two stored accounts
    /// disagree. The refusal must win, which needs the answer to be kept outside the record as
    /// well.
    /// </summary>
    [Fact]
    public void A_change_of_mind_that_the_record_missed_still_holds_after_a_relaunch()
    {
        Launch();
        Answer("Accept");
        string accepted = File.ReadAllText(RecordPath);
        Reopen();
        Answer("Refuse");

        // As if the disk had refused that write.
        File.WriteAllText(RecordPath, accepted);
        Relaunch(crash: true);

        AssertEverythingFollows(isTailored: false);
    }

    [Fact]
    public void Backing_out_of_the_reopened_form_changes_nothing_and_does_not_ask_to_quit()
    {
        Launch();
        Answer("Accept");

        Reopen();
        // The reopened form tells the player the choice in force.
        Assert.True(Hands.CanRead("ads are tailored to you"));
        _hands.Back();
        _hands.Wait(1);

        // The back key must be used up by the form; if it went further, it would open a popup over
        // the game.
        Assert.False(IdleUI.Instance.IsPopupOpened);
        AssertEverythingFollows(isTailored: true);
    }

    [Fact]
    public void The_reopened_form_covers_the_banner_until_it_closes()
    {
        Launch();
        Answer("Accept");
        // The banner may appear later than the start of play. Without this wait, the check that
        // the form covers it could pass with no banner at all.
        _runtime.RunUntil(() => Hands.CanTap(BannerTip), LongestLaunchSeconds);

        Reopen();
        Assert.False(Hands.CanTap(BannerTip));

        _hands.Back();
        _hands.Wait(0.5f);
        Assert.True(Hands.CanTap(BannerTip));
    }

    [Theory]
    [InlineData("Accept", true)]
    [InlineData("Refuse", false)]
    public void A_damaged_record_is_made_again_from_the_stored_answer(string answer, bool isTailored)
    {
        Launch();
        Answer(answer);
        string whole = File.ReadAllText(RecordPath);
        // Half of the JSON text cannot be parsed, so the launch has to build the record anew.
        File.WriteAllText(RecordPath, whole[..(whole.Length / 2)]);

        Relaunch();

        // The text must match to the last character, so nothing in the record may vary from run to
        // run, such as a time.
        Assert.Equal(whole, File.ReadAllText(RecordPath));
        AssertEverythingFollows(isTailored);
    }

    /// <summary>
    /// A missing policy or member gives null, which equals neither true nor false, so the
    /// assertions fail on it.
    /// </summary>
    private static bool? Flag(JsonNode? policy, string name) => policy?[name]?.GetValue<bool>();

    /// <summary>
    /// The launcher is installed again for each run, before the start. The wait ends at whichever
    /// comes first, the form or play, so callers can tell a launch that asks from one that does
    /// not.
    /// </summary>
    private void Launch()
    {
        Launcher.Install(_settings);
        _runtime.Runtime.Start();
        _runtime.RunUntil(() => IsAsking || IsPlaying, LongestLaunchSeconds);
        _hands.Wait(0.5f);
    }

    private void Relaunch(bool crash = false)
    {
        _runtime.Relaunch(crash: crash);
        Launch();
    }

    private void Reopen()
    {
        _hands.Tap("Settings");
        _hands.Wait(0.5f);
        _hands.Tap("PrivacySettings");
        _hands.Wait(0.5f);
    }

    /// <summary>
    /// On a first launch this waits for the game to start. In a reopened form the game is already
    /// playing, so the last half second is what gives the answer time to act.
    /// </summary>
    private void Answer(string button)
    {
        _hands.Tap(button);
        _runtime.RunUntil(() => IsPlaying, LongestLaunchSeconds);
        _hands.Wait(0.5f);
    }

    private void AssertEverythingFollows(bool isTailored)
    {
        Assert.True(IsPlaying && !IsAsking && Manager.IsGdprProtectedRegion);
        Assert.Equal(isTailored, Flag(Stored("MaxSdkPolicy"), "HasUserConsent"));
        Assert.Equal(isTailored, Flag(Stored("AdjustAttributionPolicy"), "IsAdPersonalizationGranted"));
        Assert.Equal(isTailored, Flag(Stored("FacebookAnalyticsPolicy"), "IsAdvertiserTrackingEnabled"));
        // Analytics collection stays on after either answer; only the tailoring flags follow the
        // choice.
        Assert.True(Flag(Stored("FirebaseAnalyticsPolicy"), "IsAnalyticsCollectionEnabled"));
        // This reads the live SDK object, while the lines above read the file, so a choice that is
        // stored but not applied is caught.
        Assert.Equal(isTailored, Assert.IsType<HouseMediation>(Kit.Options.MediationSdk).HasUserConsent);
        Assert.Equal(isTailored, Flag(LastTold("attribution"), "IsAdPersonalizationGranted"));
        Assert.Equal(isTailored, Flag(LastTold("social"), "IsAdvertiserTrackingEnabled"));
    }

    /// <summary>
    /// The log grows over several launches and answers, so only the last consent line tells what
    /// the service now believes.
    /// </summary>
    private JsonNode LastTold(string service) => Received(service).Last(line => $"{line["kind"]}" == "consent");

    /// <summary>
    /// The file is read again whenever the result is enumerated, so nothing stale is kept between
    /// checks.
    /// </summary>
    private IEnumerable<JsonNode> Received(string service) => File.ReadLines(EventsPath)
        .Select(line => JsonNode.Parse(line))
        .OfType<JsonNode>()
        .Where(line => $"{line["service"]}" == service);

    /// <summary>
    /// The dot before and the comma after the name make it match a whole class name in a tag like
    /// "Vorn.Sdk.MediationMax.MaxSdkPolicy, Vorn.Sdk.MediationMax". Single throws if it is missing
    /// or there twice.
    /// </summary>
    private JsonNode? Stored(string policy) => JsonNode.Parse(File.ReadAllText(RecordPath))?["Policies"]?.AsArray()
        .Single(stored => $"{stored?["$type"]}".Contains($".{policy}, "));
}
