using Newtonsoft.Json;
using Vorn.Sdk.Configuration;

namespace Vorn.Sdk.Logging;

/// <summary>What the kit logs, and how.</summary>
[Config("sdk-logger")]
public sealed class LoggerConfig
{
    private const LogLevels AllButTrace = LogLevels.Info | LogLevels.Warning | LogLevels.Error;

    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public LogFilter LogFilter { get; set; } = new()
    {
        CategorySpecificFilters = new() { ["Vorn.Sdk"] = AllButTrace, ["VornGames"] = AllButTrace },
    };

    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public StackTraceOptions StackTraceOptions { get; set; } = new();

    /// <summary>Travels with the configuration; each output decides for itself all the same.</summary>
    public List<Type?> OutputsForDiscardedLogs { get; set; } = [];

    public bool PrefixLogMessageWithItsCategory { get; set; }
}

/// <summary>Which messages carry the stack of the call that logged them.</summary>
public sealed class StackTraceOptions
{
    public LogLevels LogLevelsWithStackTrace { get; set; } = LogLevels.Warning | LogLevels.Error;

    public bool EnableFileInfo { get; set; } = true;
}
