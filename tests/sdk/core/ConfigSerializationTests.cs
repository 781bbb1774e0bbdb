/*
 * Pins down how config classes are read from JSON and written back. Read puts an entry under the
 * id "test" in a one-entry catalog and has a config service build the object from it; two of the
 * tests then serialize that object with fresh Settings and compare the text. The nested config
 * classes share that id and differ in what they probe: which members count, how unfit values fall
 * back to defaults, and how "$extern" content is kept apart from inline content.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Vorn.Sdk.Configuration;
using Vorn.Sdk.Configuration.ExternalConfig;
using Vorn.Sdk.ValueConverters;

namespace Vorn.Sdk.Tests;

public sealed class ConfigSerializationTests : IDisposable
{
    private readonly TestRuntime _runtime = new();

    private static JsonSerializerSettings Settings => ConfigSerializerSettings.Create(new());

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void MembersAreThePublicOnesGiveOrTakeTheirMarkers()
    {
        // Each name is offered the value 1 while the members start at 0 or -1, so the value
        // afterwards tells whether it was read. Closed and Hidden have to stay 0.
        var read = Read<Members>("""
            {"Field": 1, "_marked": 1, "Open": 1, "Closed": 1, "MarkedClosed": 1, "MarkedBacking": 1, "Hidden": 1}
            """);

        Assert.Equal(
            """{"Field":1,"_marked":1,"Open":1,"MarkedClosed":1,"MarkedBacking":1}""",
            JsonConvert.SerializeObject(read, Settings));
        // Calls has a private setter and stays out of the JSON itself. Its text records the order:
        // one callback after reading, then one before writing.
        Assert.Equal((0, 0, "read written "), (read.Closed, read.Hidden, read.Calls));
    }

    /// <summary>
    /// A list is appended to, so [3] over [1,2] gives [1,2,3], while an array, set or dictionary is
    /// replaced. A value that does not fit leaves the default: 99999999999 overflows int, 1e39
    /// exceeds float, and a quoted "12" is not converted, though a whole 2.0 passes as 2. Colours
    /// and vectors fall back one component at a time, and a Color32 component wraps: 300 - 256 =
    /// 44, which is 2C in hex.
    /// </summary>
    [Theory]
    [InlineData("List", "[3]", "[1,2,3]")]
    [InlineData("List", """{"a": [1]}""", "[1,2]")]
    [InlineData("Array", "[3]", "[3]")]
    [InlineData("Set", "[3]", "[3]")]
    [InlineData("Map", """{"b": 2}""", """{"b":2}""")]
    [InlineData("Nested", """{"EnableFileInfo": false}""", """{"LogLevelsWithStackTrace":12,"EnableFileInfo":false}""")]
    [InlineData("Nested", "null", """{"LogLevelsWithStackTrace":12,"EnableFileInfo":true}""")]
    [InlineData(
        "Options",
        """[null, {"EnableFileInfo": false}, null]""",
        """[{"LogLevelsWithStackTrace":12,"EnableFileInfo":false}]""")]
    [InlineData("Options", "{}", "[]")]
    [InlineData("Number", "\"many\"", "7")]
    [InlineData("Number", "null", "7")]
    [InlineData("Number", "99999999999", "7")]
    [InlineData("Number", """{"a": {"Last": 0}}""", "7")]
    [InlineData("Number", "\"12\"", "7")]
    [InlineData("Number", "2.5", "7")]
    [InlineData("Number", "2.0", "2")]
    [InlineData("Fraction", "\"1,5\"", "2.0")]
    [InlineData("Fraction", "1e39", "2.0")]
    [InlineData("Fraction", "NaN", "2.0")]
    [InlineData("Fraction", "-0.5", "-0.5")]
    [InlineData("Flag", "0", "true")]
    [InlineData("Text", "\"2026-01-01T00:00:00+02:00\"", "\"2026-01-01T00:00:00+02:00\"")]
    [InlineData("Type", "\"Vorn.Sdk.Logging.LogFilter\"", "\"Vorn.Sdk.Logging.LogFilter\"")]
    [InlineData("Type", "\"System.IO.File\"", "null")]
    [InlineData("Anything", """{"$type": "System.Text.StringBuilder, System.Runtime"}""", "null")]
    [InlineData("Login", """{"$type": "Vorn.Sdk.Logging.LogFilter, Vorn.Sdk"}""", "null")]
    [InlineData(
        "Login",
        """{"$type": "Vorn.Sdk.Foundation.BasicHttpAuthentication, Vorn.Sdk.Foundation", "Username": "all"}""",
        """{"$type":"Vorn.Sdk.Foundation.BasicHttpAuthentication, Vorn.Sdk.Foundation","""
        + "\"Username\":\"all\",\"Password\":null}")]
    [InlineData("Color", "\"#FF000080\"", "\"#FF000080\"")]
    [InlineData("Color", "\"blue\"", "\"#0000FFFF\"")]
    [InlineData("Color", """{"g": 0, "other": [1]}""", "\"#FF00FFFF\"")]
    [InlineData("Color", "\"no colour\"", "\"#FFFFFFFF\"")]
    [InlineData("Color", "5", "\"#FFFFFFFF\"")]
    [InlineData("Bytes", """{"r": 300, "a": null}""", "\"#2C000000\"")]
    [InlineData("Vector", """{"x": 1.5}""", """{"x":1.5,"y":0.0,"z":0.0}""")]
    [InlineData("Vector", """{"x": "1,5", "y": 1e39, "z": 2}""", """{"x":0.0,"y":0.0,"z":2.0}""")]
    [InlineData("Rect", """{"h": 4, "x": 1}""", """{"x":1.0,"y":0.0,"w":0.0,"h":4.0}""")]
    [InlineData("Offset", """{"left": 9}""", """{"top":1,"bottom":2,"right":3,"left":9}""")]
    [InlineData("Offset", "null", "null")]
    public void AValueIsReadOverItsDefaultAndNeverSpoilsTheRest(string member, string json, string expected)
    {
        // Last follows the tested member to check that the reader stays in step: it must become 1
        // even when the value before it is rejected. A rejected object has to be skipped whole, or
        // the inner Last of {"a": {"Last": 0}} would be taken for the outer one.
        var read = Read<Values>($$"""{"Unknown": 1, "{{member}}": {{json}}, "Last": 1}""");

        var written = KitJson.Parse(JsonConvert.SerializeObject(read, Settings));
        Assert.Equal((expected, 1), (written[member]?.ToString(Formatting.None), read.Last));
    }

    [Theory]
    [InlineData("[1, 2]", null)]
    [InlineData("""[1, {"$extern": "http://cdn/a"}, 2]""", "remote http://cdn/a")]
    [InlineData("""[{"$extern": {"sources": [{"name": "eu", "path": "b"}]}}, 1, 2]""", "eu b")]
    public void AnExpandableListKeepsItsInlineItems(string json, string? source)
    {
        var list = Read<Expandables>($$"""{"List": {{json}}}""").List;

        Assert.Equal([1, 2], list?.Value ?? []);
        // Without an "$extern" item Reference is null, and the whole chain yields null before
        // Single can run. A plain string there becomes one source named "remote".
        Assert.Equal(source, list?.Reference?.Expansion.Sources.Select(one => $"{one.Name} {one.Path}").Single());
    }

    [Fact]
    public void AnExpandableObjectKeepsItsOtherMembers()
    {
        var map = Read<Expandables>("""{"Map": {"$extern": "http://cdn/a", "b": 2}}""").Map;

        // InlineContent is the object minus "$extern". The same members already fill Value,
        // although the test starts no download.
        Assert.True(JToken.DeepEquals(new JObject { ["b"] = 2 }, map?.Reference?.InlineContent));
        Assert.Equal(2, map?.Value?["b"]);
    }

    [Fact]
    public void AnExtensionThatGivesNoConvertersAddsNone()
    {
        // The extension below belongs to this assembly and returns null for its converters.
        // Colours must still be readable after that: the leading 08 is the red component, 8.
        ReflectionUtility.Include(typeof(WithoutConverters).Assembly);

        Assert.Equal(8, Read<Values>("""{"Bytes": "#08000000"}""").Bytes.R);
    }

    /// <summary>
    /// The id in the catalog text has to match the Config attribute on T; with another id the entry
    /// would not be found and the object would hold its defaults.
    /// </summary>
    private static T Read<T>(string entry)
        where T : class => TestCatalog.Service($$"""{"test": {{entry}}}""").GetConfig<T>();

    /// <summary>A plug-in that knows of no value types.</summary>
    public sealed class WithoutConverters : IConfigSerializationExtension
    {
        public bool CanSerialize(Type memberType) => false;

        /// <summary>
        /// Null instead of an empty sequence is the case under test; the exclamation mark only
        /// quiets the nullability check.
        /// </summary>
        public IEnumerable<JsonConverter> CreateConverters() => null!;
    }

    [Config("test")]
    public sealed class Members : ISerializationCallbacks
    {
        public int Field;

        [Serialized]
        private int _marked = -1;

        public int Open { get; set; }

        public int Closed { get; private set; }

        [Serialized]
        public int MarkedClosed { get; private set; }

        /// <summary>
        /// The marker sits on the backing field, yet the JSON uses the property's name.
        /// </summary>
        [field: Serialized]
        public int MarkedBacking { get; private set; }

        /// <summary>
        /// Left out of the expected JSON in spite of its marker, as there is no setter to read it
        /// back through.
        /// </summary>
        [Serialized]
        public int Computed => _marked;

        [NotSerialized]
        public int Hidden { get; set; }

        /// <summary>
        /// Public and settable, yet missing from the expected JSON, like the members after it down
        /// to ByNumber. Being null is not the reason, since a null Password is written in the Login
        /// case; their types keep them out.
        /// </summary>
        public LayerMask Mask { get; set; }

        public Node? Node { get; set; }

        public Template? Template { get; set; }

        public SoundClip? Sound { get; set; }

        public AnimationClip? Clip { get; set; }

        public IDictionary<int, int>? ByNumber { get; set; }

        public string Calls { get; private set; } = "";

        public void OnBeforeSerialize() => Calls += "written ";

        public void OnAfterDeserialize() => Calls += "read ";
    }

    /// <summary>
    /// Defaults such as 7, 2, true and white differ from the zero value of their type, so a kept
    /// default can be told from a member that was reset.
    /// </summary>
    [Config("test")]
    public sealed class Values
    {
        public List<int> List = [1, 2];
        public int[] Array = [1, 2];
        public HashSet<int> Set = [1, 2];
        public Dictionary<string, int> Map = new() { ["a"] = 1 };
        public StackTraceOptions Nested = new();
        public StackTraceOptions[] Options = [];
        public int Number = 7;
        public float Fraction = 2;
        public bool Flag = true;
        public string? Text;
        public Type? Type;
        public object? Anything;
        public IHttpAuthentication? Login;
        public Color Color = Color.White;
        public Color32 Bytes;
        public Vector3 Vector;
        public Rect Rect;
        /// <summary>
        /// Written as top 1, bottom 2 and right 3, which leaves 4 for left, the one the test
        /// overwrites with 9.
        /// </summary>
        public RectOffset? Offset = new(1, 2, 3, 4);
        public int Last;
    }

    [Config("test")]
    public sealed class Expandables
    {
        public Expandable<int[]>? List;
        public Expandable<Dictionary<string, int>>? Map;
    }
}
