using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Vorn.Sdk.Foundation;

/// <summary>Reads JSON by the library's defaults, except that a text which looks like a date stays a text.</summary>
public static class KitJson
{
    public static JsonSerializerSettings ReaderSettings { get; } = new() { DateParseHandling = DateParseHandling.None };

    public static T? Deserialize<T>(string text) => JsonConvert.DeserializeObject<T>(text, ReaderSettings);

    /// <summary>
    /// Fills an object from a text. Under settings whose error handler passes over a value that does not fit, each
    /// value is taken whole, so that one costs only itself, even a list or an object where a number belongs.
    /// </summary>
    public static void Populate(string text, object target, JsonSerializerSettings settings)
    {
        using var reader = TokenByToken(text);
        JsonSerializer.Create(settings).Populate(reader, target);
    }

    /// <summary>As <see cref="Populate"/>, for an object of its own.</summary>
    public static T? Deserialize<T>(string text, JsonSerializerSettings settings)
    {
        using var reader = TokenByToken(text);
        return JsonSerializer.Create(settings).Deserialize<T>(reader);
    }

    /// <summary>
    /// Whether a text's JSON holds what no record of ours can: a date beyond the calendar fails as an argument, not
    /// as JSON, and a file that another program left there must still count as missing rather than stop the kit.
    /// </summary>
    public static bool IsMisfit(Exception failure) =>
        failure is JsonException or ArgumentException or FormatException or OverflowException;

    public static JToken Parse(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        var token = JToken.ReadFrom(reader, new JsonLoadSettings { CommentHandling = CommentHandling.Ignore });
        while (reader.Read())
        {
            // The reader refuses anything but comments after the value.
        }

        return token;
    }

    private static TokenByTokenReader TokenByToken(string text) =>
        new(new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None });
}
