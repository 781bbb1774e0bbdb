using Vorn.Sdk.Configuration;

namespace Vorn.Sdk.Logging;

/// <summary>The kit's real logger factory: its loggers filter by category and never wait for an output.</summary>
public sealed class StreamLoggerFactory(IConfigService configService, ILogOutput[] outputs) : ILoggerFactory
{
    private readonly FilteredLogStream _stream = new(configService.GetHandle<LoggerConfig>(), outputs);

    public void Initialize() => _stream.Initialize();

    public ILogger Create(string? category) => new StreamLogger(_stream, category);
}
