/*
 * Checks the file and text helpers behind saving: names stay inside the data folder, a failed
 * write leaves the earlier file readable, and damaged text costs as little as it can. Text that is
 * no save gives null and a warning, while a single bad value falls back to its default and its
 * neighbours are still read.
 */
namespace Tillhaven.Framework.Tests;

public sealed class JSONUtilsTests : IDisposable
{
    private readonly TestRuntime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    [Theory]
    [InlineData("")]
    [InlineData(".")]
    [InlineData("../outside.json")]
    [InlineData("inner/../../outside.json")]
    [InlineData("/tmp/outside.json")]
    [InlineData("{folder}-twin/outside.json")]
    public void A_name_that_leads_out_of_the_data_folder_is_refused(string name)
    {
        // The twin folder's path begins with the data folder's own, as /data-twin begins with
        // /data, so comparing prefixes without a separator would let it in.
        name = name.Replace("{folder}", _runtime.DataFolder);

        Assert.Throws<ArgumentException>(() => JSONUtils.SaveJson(1, name));
        Assert.Throws<ArgumentException>(() => JSONUtils.LoadJson<int>(name));
    }

    // A data folder may be the root of a drive, as for a game carried on a memory stick. It is given here without
    // a runtime, whose folder is deleted at its end.
    [Theory]
    [InlineData("save.json", "/save.json")]
    [InlineData("records/events.jsonl", "/records/events.jsonl")]
    [InlineData("inner/../save.json", "/save.json")]
    [InlineData(".", null)]
    [InlineData("/", null)]
    public void A_data_folder_at_the_root_takes_the_names_inside_it(string name, string? expected)
    {
        // Null means refused: "." and "/" name the folder itself and no file in it. The root
        // already ends in a separator, so adding another before comparing would refuse the valid
        // names as well.
        Assert.Equal(expected, JSONUtils.PathWithin("/", name));
    }

    [Fact]
    public void A_write_that_fails_is_reported_and_keeps_the_old_file()
    {
        JSONUtils.SaveJson(1, "number.json");
        // A folder that bears the temporary file's name makes the write fail before number.json is
        // replaced.
        Directory.CreateDirectory(JSONUtils.GetPath("number.json.tmp"));

        Assert.True(AtomicFile.IsFileFailure(Record.Exception(() => JSONUtils.SaveJson(2, "number.json"))));
        Assert.Equal(1, JSONUtils.LoadJson<int>("number.json"));
    }

    [Theory]
    [InlineData("{")]
    [InlineData("{}{}")]
    [InlineData("""{"GameSave":null}""")]
    [InlineData("""{"Buckets":{}}""")]
    public void A_text_that_is_no_save_gives_nothing_and_a_warning(string json)
    {
        Assert.Null(JSONUtils.FromJson<GenericGameSave<GameSpecificSave>>(json));
        Assert.True(_runtime.HasLogged("Failed parsing json : "));
    }

    /// <summary>
    /// The last case holds dates that DateTime cannot: 253402300800000 milliseconds after 1970 is
    /// the first instant of the year 10000, and the negative one lies before year 1.
    /// </summary>
    [Theory]
    [InlineData("""{"RVState":99999999999,"IVnoRV":-1e40}""")]
    [InlineData("""{"RVState":"two","IVnoRV":1.5,"ShowAds":"maybe"}""")]
    [InlineData("""{"RVState":[2],"IVnoRV":{"n":3},"ShowAds":7.5,"InstallTime":5}""")]
    [InlineData("""{"RVStatesTriggeres":[0,"one",2.5,[3]],"Buckets":[{"StartTime":"soon","IVNoRV":true}]}""")]
    [InlineData("""{"InstallTime":"/Date(253402300800000)/","Buckets":[{"StartTime":"/Date(-9999999999999999)/"}]}""")]
    public void A_value_of_the_wrong_kind_or_beyond_its_range_keeps_its_default_and_the_rest_is_read(string json)
    {
        // Two sound entries go in just behind the opening brace, so every case has a
        // RewardedAdSeen of 4 that must survive its bad neighbours.
        string text = json.Insert(1, "\"GameSave\":{},\"RewardedAdSeen\":4,");
        var save = JSONUtils.FromJson<GenericGameSave<GameSpecificSave>>(text);

        Assert.NotNull(save);
        Assert.Equal((4, 0, 0, true), (save.RewardedAdSeen, save.RVState, save.IVnoRV, save.ShowAds));
        Assert.True(save.InstallTime > DateTime.MinValue);
        Assert.Equal([0], save.RVStatesTriggeres);
        Assert.All(save.Buckets, bucket => Assert.Equal(0, bucket.IVNoRV));
        Assert.True(_runtime.HasLogged("and keeps its default"));
    }
}
