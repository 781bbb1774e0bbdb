using Newtonsoft.Json;

namespace Vorn.Sdk.Configuration;

/// <summary>Every <see cref="IConfigSerializationExtension"/>, asked as one.</summary>
internal static class SerializationExtensions
{
    public static IReadOnlyList<IConfigSerializationExtension> Extensions => PerRun<Found>.Value;

    /// <summary>Extension after extension; one that gives no list adds none.</summary>
    public static IEnumerable<JsonConverter> JsonConverters =>
        Extensions.SelectMany(extension => extension.CreateConverters() ?? []);

    public static bool IsTypeSupported(Type memberType) => Extensions.Any(extension => Accepts(extension, memberType));

    private static bool Accepts(IConfigSerializationExtension extension, Type memberType)
    {
        try
        {
            return extension.CanSerialize(memberType);
        }
        catch (Exception)
        {
            // An extension that cannot answer has no say; the others still do.
            return false;
        }
    }

    private sealed class Found : List<IConfigSerializationExtension>
    {
        public Found()
        {
            foreach (var type in ReflectionUtility.GetImplementingTypes(typeof(IConfigSerializationExtension)))
            {
                try
                {
                    Add((IConfigSerializationExtension)ReflectionUtility.CreateInstance(type));
                }
                catch (Exception exception)
                {
                    Log.Error($"Failed to create instance of {type}: {exception}");
                }
            }
        }
    }
}
