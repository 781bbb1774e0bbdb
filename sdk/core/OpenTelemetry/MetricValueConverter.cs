using System.Globalization;
using Newtonsoft.Json;

namespace Vorn.Sdk.OpenTelemetry;

/// <summary>Writes a number with at most two decimals and no exponent.</summary>
internal sealed class MetricValueConverter : JsonConverter<double>
{
    public override bool CanRead => false;

    public override void WriteJson(JsonWriter writer, double value, JsonSerializer serializer)
    {
        string text = value.ToString("0.##", CultureInfo.InvariantCulture);

        // JSON has no number for NaN or Infinity; the protocol takes them as texts.
        if (double.IsFinite(value))
            writer.WriteRawValue(text);
        else
            writer.WriteValue(text);
    }

    public override double ReadJson(JsonReader reader, Type type, double old, bool hasOld, JsonSerializer serializer) =>
        throw new NotSupportedException();
}
