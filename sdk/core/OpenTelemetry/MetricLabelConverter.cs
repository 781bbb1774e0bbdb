/*
 * Serialises labels for the relay, as one of the converters in MetricsData.WriterSettings.
 * WriteJson writes the name and asks FirstValue for the kind and the value; a label without a
 * value gets an empty object.
 */
using Newtonsoft.Json;
using Vorn.Sdk.Metrics;

namespace Vorn.Sdk.OpenTelemetry;

/// <summary>
/// Writes a label as {"key", "value"}, where the value is an object of one member named for its kind.
/// </summary>
internal sealed class MetricLabelConverter : JsonConverter<IMetricLabel>
{
    public override bool CanRead => false;

    public override void WriteJson(JsonWriter writer, IMetricLabel? label, JsonSerializer serializer)
    {
        writer.WriteStartObject();
        writer.WritePropertyName("key");
        writer.WriteValue(label?.Name);
        writer.WritePropertyName("value");
        writer.WriteStartObject();
        if (FirstValue(label) is var (member, value))
        {
            writer.WritePropertyName(member);
            // Goes through the serializer, not straight to the writer, so that a double reaches
            // MetricValueConverter: 0.126 is written as 0.13.
            serializer.Serialize(writer, value);
        }

        writer.WriteEndObject();
        writer.WriteEndObject();
    }

    public override IMetricLabel ReadJson(
        JsonReader reader, Type type, IMetricLabel? old, bool hasOld, JsonSerializer serializer) =>
        throw new NotSupportedException();

    /// <summary>
    /// The first kind that is set wins, in this order. Float and long share the double's member, so
    /// a long of 5 is written as "double_value": 5.
    /// </summary>
    private static (string Member, object Value)? FirstValue(IMetricLabel? label) => label switch
    {
        { StringValue: { } text } => ("string_value", text),
        { BoolValue: { } flag } => ("bool_value", flag),
        { IntValue: { } whole } => ("int_value", whole),
        { FloatValue: { } single } => ("double_value", (double)single),
        { DoubleValue: { } number } => ("double_value", number),
        { LongValue: { } large } => ("double_value", (double)large),
        _ => null,
    };
}
