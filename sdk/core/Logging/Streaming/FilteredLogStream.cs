/*
 * Sits between the loggers and the background processor. Until Initialize has run, Add parks
 * messages in a list; Initialize starts the outputs, drops those that report themselves unusable,
 * replays the list into a new processor and then publishes that processor. From then on Process
 * judges each message against the configuration and hands it on, marked if discarded. The
 * processor field is the switch between the two phases.
 */
using System.Diagnostics;
using Vorn.Sdk.Configuration;

namespace Vorn.Sdk.Logging;

/// <summary>Filters messages by the live configuration, and keeps those that come before it is initialised.</summary>
internal sealed class FilteredLogStream
{
    private readonly IConfigHandle<LoggerConfig> _config;
    private readonly List<ILogOutput> _outputs;
    private readonly ILogger _logger;
    private readonly Lock _earlyGate = new();
    private readonly List<LogMessage> _early = [];
    private volatile AsyncMessageProcessor? _processor;

    public FilteredLogStream(IConfigHandle<LoggerConfig> config, IEnumerable<ILogOutput> outputs)
    {
        _config = config.AdoptingUpdates();
        _outputs = [.. outputs];
        _logger = new StreamLogger(this, typeof(FilteredLogStream).FullName);
    }

    public void Initialize()
    {
        if (_processor != null)
            return;

        // Runs backwards because InitializeOrRemove may take the current output out of the list.
        // The errors it logs come back through Add and, as no processor is published yet, wait
        // with the early messages.
        for (int i = _outputs.Count - 1; i >= 0; i--)
            InitializeOrRemove(_outputs[i]);

        var processor = new AsyncMessageProcessor(_outputs, _logger);
        // Held through the replay, so a message that another thread logs meanwhile waits at the
        // gate and cannot overtake the early ones.
        lock (_earlyGate)
        {
            foreach (var message in _early)
                Process(message, processor);

            _early.Clear();
            _processor = processor;
        }
    }

    [LoggerMethod]
    public void Add(LogMessage message)
    {
        // Refused at once, as after the start: kept for later, it would keep the stream from ever starting.
        message.Level.ThrowIfUnknown();
        if ((_processor ?? KeepIfEarly(message)) is { } processor)
            Process(message, processor);
    }

    /// <returns>The processor, if it has arrived in the meantime and the message was not kept.</returns>
    private AsyncMessageProcessor? KeepIfEarly(LogMessage message)
    {
        lock (_earlyGate)
        {
            // Checked again under the lock: Initialize may have finished since Add looked, and a
            // message kept now would not be replayed.
            if (_processor != null)
                return _processor;

            if (_early.Count == 0)
                Log.Info(
                    "Logging before initialization, the logs will be processed after the log factory is initialized.");

            _early.Add(message);
            return null;
        }
    }

    private void InitializeOrRemove(ILogOutput output)
    {
        try
        {
            output.Initialize();
        }
        catch (LogOutputUnusableException unusable)
        {
            _outputs.Remove(output);
            _logger.LogError($"Cannot initialize log output of type {output.GetType().Name}", unusable);
        }
    }

    [LoggerMethod]
    private void Process(LogMessage message, AsyncMessageProcessor processor)
    {
        var config = _config.Config;
        bool isDiscarded = config.LogFilter.IsDiscarded(message.SourceCategories, message.Level);
        if (!processor.Wants(isDiscarded))
            return;

        var traces = config.StackTraceOptions;
        // Captured before the handover, because the outputs get the message later, from a flush
        // whose own stack says nothing of the caller.
        var trace = traces.LogLevelsWithStackTrace.Includes(message.Level)
            ? new StackTrace(traces.EnableFileInfo)
            : null;
        processor.Add(message with { IsDiscarded = isDiscarded, StackTrace = trace });
    }
}
