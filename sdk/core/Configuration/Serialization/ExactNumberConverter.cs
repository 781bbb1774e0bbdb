using System.Globalization;
using System.Numerics;
using Newtonsoft.Json;

namespace Vorn.Sdk.Configuration;

/// <summary>
/// Reads a number or a truth value only from JSON of its own kind that the member can hold. The JSON library would
/// turn the text "1,5" into 15, 1e39 into an infinite float and 2.5 into the whole number 2; a config keeps its
/// default instead, as it does for any value that does not fit.
/// </summary>
internal sealed class ExactNumberConverter : JsonConverter
{
    private static readonly HashSet<Type> WholeNumbers =
    [
        typeof(sbyte), typeof(byte), typeof(short), typeof(ushort), typeof(int), typeof(uint), typeof(long),
        typeof(ulong),
    ];

    private static readonly HashSet<Type> Fractions = [typeof(float), typeof(double), typeof(decimal)];

    public override bool CanWrite => false;

    public static bool Handles(Type type) =>
        (Nullable.GetUnderlyingType(type) ?? type) is var plain
        && (plain == typeof(bool) || WholeNumbers.Contains(plain) || Fractions.Contains(plain));

    public override bool CanConvert(Type objectType) => Handles(objectType);

    public override object? ReadJson(
        JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var type = Nullable.GetUnderlyingType(objectType) ?? objectType;
        return (reader.TokenType, reader.Value) switch
        {
            (JsonToken.Null, _) when type != objectType => null,
            (JsonToken.Boolean, bool truth) when type == typeof(bool) => truth,
            (JsonToken.Integer or JsonToken.Float, { } number) when type != typeof(bool) => Convert(number, type),
            _ => throw Misfit(reader, type),
        };
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException();

    private static object Convert(object number, Type type)
    {
        // A whole number beyond a long comes as a big integer, which a decimal holds exactly as far as it reaches.
        if (number is BigInteger huge)
            number = type == typeof(float) || type == typeof(double) ? (double)huge : (decimal)huge;

        if (number is double fraction && !IsHeldBy(fraction, type))
            throw new JsonSerializationException($"{fraction.ToString(CultureInfo.InvariantCulture)} is no {type}.");

        // Out of its range a whole number or a decimal overflows here.
        return System.Convert.ChangeType(number, type, CultureInfo.InvariantCulture);
    }

    private static bool IsHeldBy(double number, Type type) =>
        double.IsFinite(number)
        && (type != typeof(float) || Math.Abs(number) <= float.MaxValue)
        && (!WholeNumbers.Contains(type) || Math.Floor(number) == number);

    private static JsonSerializationException Misfit(JsonReader reader, Type type) =>
        new($"{reader.TokenType} {reader.Value} is no {type}.");
}
