using System.Runtime.Serialization;
using Newtonsoft.Json;
using Vorn.Sdk.Configuration.ExternalConfig;
using ErrorEventArgs = Newtonsoft.Json.Serialization.ErrorEventArgs;

namespace Vorn.Sdk.Configuration;

/// <summary>The rules by which configs are read and written. A value that does not fit leaves the default.</summary>
public static class ConfigSerializerSettings
{
    public static JsonSerializerSettings Create(ExpandableDownloaderProvider downloaderProvider) => new()
    {
        Converters = [.. SerializationExtensions.JsonConverters, new ExpandableJsonConverter(downloaderProvider)],
        TypeNameHandling = TypeNameHandling.Auto,
        SerializationBinder = new FormerlyKnownAsBinder(),
        DateParseHandling = DateParseHandling.None,
        ContractResolver = new ConfigContractResolver(),
        Error = HandleSerializationError,
    };

    private static void HandleSerializationError(object? sender, ErrorEventArgs failure)
    {
        // A callback with the wrong signature is a mistake in the code, which must not pass for bad data.
        var context = failure.ErrorContext;
        if (context.Error.Message.Contains($"must have a single parameter of type '{typeof(StreamingContext)}'"))
            Log.Error(context.Error);
        else
            context.Handled = true;
    }
}
