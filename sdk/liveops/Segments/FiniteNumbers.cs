using Newtonsoft.Json.Linq;

namespace Vorn.Sdk.LiveOps;

/// <summary>
/// JSON has no NaN nor infinity, yet the reader takes them. A live value of that kind would spread through every sum
/// that it takes part in, so the answer that carries one is refused as a whole.
/// </summary>
internal static class FiniteNumbers
{
    /// <exception cref="InvalidDataException">Some number in the value is not finite.</exception>
    public static T Check<T>(T value, string where)
        where T : JToken
    {
        var values = value is JContainer container ? container.Descendants() : [value];
        if (values.Any(token => token is JValue { Value: double or float } number && !double.IsFinite((double)number)))
            throw new InvalidDataException($"{where} holds a number that is not finite.");

        return value;
    }
}
