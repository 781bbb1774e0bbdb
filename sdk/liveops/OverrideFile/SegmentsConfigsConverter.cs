/*
 * Copies the override file's tables into records and JSON tokens, going down from segments to
 * groups, variants and values. The lists are filled at once, so a bad entry throws during Convert
 * and not in some later enumeration. File order is kept, because ConfigResolver reverses the lists
 * to let later entries win.
 */
using Newtonsoft.Json.Linq;

namespace Vorn.Sdk.LiveOps;

/// <summary>Walks a verified override file once, into the model that the resolver uses.</summary>
internal static class SegmentsConfigsConverter
{
    public static SegmentConfigs Convert(Overrides overrides) =>
        new([.. overrides.Segments.Select(ToSegment)], [.. overrides.TestSegments.Select(ToSegment)]);

    /// <summary>
    /// OfType drops the nulls that ToGroup returns, so a segment may end up with no groups.
    /// </summary>
    private static SegmentData ToSegment(Segment segment) =>
        new(segment.BitPosition, [.. segment.ConfigurationGroups.Select(ToGroup).OfType<SegmentConfigGroup>()]);

    private static SegmentConfigGroup? ToGroup(SegmentConfigurationGroup group) => group.Info is { } info
        ? new SegmentConfigGroup(info.Id, info.Type, ToValues(group.Config), [.. group.Variants.Select(ToVariant)])
        : null;

    private static VariantSegmentConfigGroup ToVariant(ConfigurationVariant variant) =>
        new(variant.Id, ToValues(variant.Config));

    private static OrderedDictionary<string, JToken> ToValues(IEnumerable<KeyValue> entries)
    {
        // A repeated key keeps its first place but takes the last value: a=1, b=2, a=3 gives a=3,
        // b=2.
        OrderedDictionary<string, JToken> values = [];
        foreach (var entry in entries)
        {
            // The verifier lets a missing key pass, so it is caught here, and one such entry fails
            // the whole conversion.
            string key = entry.Key ?? throw new InvalidDataException("An overridden value has no key.");
            values[key] = FiniteNumbers.Check(ToValue(entry), $"The overridden value '{key}'");
        }

        return values;
    }

    /// <summary>
    /// The type alone decides which field is read. An entry marked Long with no long field gives 0,
    /// even if its text is set.
    /// </summary>
    private static JToken ToValue(KeyValue entry) => entry.ValueType switch
    {
        ValueType.String => entry.TextValue,
        ValueType.Bool => entry.BoolValue ?? false,
        ValueType.Long => entry.LongValue ?? 0,
        ValueType.Double => entry.DoubleValue ?? 0,
        ValueType.JSON => KitJson.Parse(entry.TextValue ?? ""),
        var unknown => throw new ArgumentOutOfRangeException(nameof(entry), unknown, "Unknown value type."),
    };
}
