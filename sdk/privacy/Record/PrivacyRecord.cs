using Newtonsoft.Json;

namespace Vorn.Sdk.Privacy;

/// <summary>The file that keeps the policies between launches. It reports its own failures, and never throws.</summary>
internal sealed class PrivacyRecord(IFileSystem fileSystem, PrivacyServiceMetrics metrics, ILogger logger)
{
    private const string DamagedMessage = "Error deserializing privacy data.";

    private static readonly string FilePath = Path.Combine("Privacy", "privacy-data-cache.json");

    // Read as the kit reads, a text that looks like a date stays a text: the reader would throw at one beyond the
    // calendar, even where no policy reads it, and cost the whole record.
    private static readonly JsonSerializerSettings Settings = new(KitJson.ReaderSettings)
    {
        TypeNameHandling = TypeNameHandling.Auto,
        SerializationBinder = new PolicyTagBinder(),

        // One policy that cannot be read must not cost the others.
        Error = (_, failure) => failure.ErrorContext.Handled = true,
    };

    private readonly BackgroundQueue _writes = new();

    /// <returns>An empty record when the file is missing or of no use.</returns>
    public async Task<SerializedPrivacyData> GetPrivacyDataFromDisk()
    {
        try
        {
            if (!fileSystem.FileExists(FilePath, TargetDirectory.Persistent))
                return new SerializedPrivacyData();

            string text = await fileSystem.ReadTextFileAsync(FilePath, TargetDirectory.Persistent);
            if (KitJson.Deserialize<SerializedPrivacyData>(text, Settings) is { } data)
                return data;

            Report(PrivacyDataPersistenceError.DeserializationError, DamagedMessage, null);
        }
        catch (JsonException exception)
        {
            Report(PrivacyDataPersistenceError.DeserializationError, DamagedMessage, exception);
        }
        catch (Exception exception)
        {
            Report(PrivacyDataPersistenceError.FileReadException, "Error reading privacy data from disk.", exception);
        }

        return new SerializedPrivacyData();
    }

    /// <summary>
    /// Starts after the write before it has ended. The file is written in place, and a shorter text written over a
    /// longer one at the same time could keep the longer one's end, which no launch could read.
    /// </summary>
    public Task WritePrivacyDataToDisk(SerializedPrivacyData data)
    {
        try
        {
            string text = Serialize(data);
            return _writes.Enqueue(() => Write(text));
        }
        catch (JsonException exception)
        {
            Report(PrivacyDataPersistenceError.SerializationError, "Error serializing privacy data.", exception);
            return Task.CompletedTask;
        }
    }

    private async Task Write(string text)
    {
        try
        {
            await fileSystem.WriteTextFileAsync(FilePath, TargetDirectory.Persistent, text);
        }
        catch (Exception exception)
        {
            Report(PrivacyDataPersistenceError.FileWriteException, "Error writing privacy data to disk.", exception);
        }
    }

    /// <summary>The text of the file, for these policies.</summary>
    public static string Serialize(SerializedPrivacyData data) => JsonConvert.SerializeObject(data, Settings);

    private void Report(PrivacyDataPersistenceError cause, string message, Exception? exception)
    {
        metrics.RecordPersistenceError(cause);
        logger.Log(LogLevel.Error, message, context: null, exception);
    }
}
