/*
 * Collects log messages in a buffer and pushes them to the outputs in flushes, so that logging
 * does not wait for an output. Add decides when a flush starts, Flush swaps the buffer for an
 * empty one, and Push gives the batch to one output. Two locks split the work: one guards the
 * buffer for a moment, the other lets a single flush at a time use the outputs and the disabled
 * set. When the application quits, the buffer is flushed at once.
 */
namespace Vorn.Sdk.Logging;

/// <summary>
/// Hands messages to the outputs in batches, in the background. The first message of a batch starts the wait, so
/// nothing runs while nothing is logged.
/// </summary>
internal sealed class AsyncMessageProcessor
{
    private const int MostWaitingMessages = 10;
    private static readonly TimeSpan LongestWait = TimeSpan.FromMilliseconds(100);

    private readonly Lock _bufferGate = new();
    private readonly Lock _outputGate = new();
    private readonly ILogOutput[] _outputs;
    private readonly HashSet<ILogOutput> _disabled = [];
    private readonly bool _wantsDiscarded;
    private readonly ILogger _logger;
    private List<LogMessage> _buffer = [];
    private volatile bool _isQuitting;

    public AsyncMessageProcessor(IEnumerable<ILogOutput> outputs, ILogger logger)
    {
        _outputs = [.. outputs];
        _wantsDiscarded = _outputs.Any(output => output.ConsumesDiscardedLogs);
        _logger = logger;
        Application.Quitting += FlushForQuit;
    }

    public bool Wants(bool isDiscarded) => isDiscarded ? _wantsDiscarded : _outputs.Length > 0;

    public void Add(LogMessage message)
    {
        int waiting;
        lock (_bufferGate)
        {
            _buffer.Add(message);
            waiting = _buffer.Count;
        }

        // Equality, not greater-than, gives one early flush per batch: message 1 starts the timed
        // flush, message 11 an immediate one, and 12 onwards ride along. While quitting, no
        // message is left to the timer.
        if (waiting == MostWaitingMessages + 1 || _isQuitting)
            Background.Run(Flush).Detach();
        else if (waiting == 1)
            Background.Run(FlushAfterWait).Detach();
    }

    private async Task FlushAfterWait()
    {
        await Clock.Delay(LongestWait);
        Flush();
    }

    private void FlushForQuit()
    {
        _isQuitting = true;
        Flush();
    }

    private void Flush()
    {
        // Taking the buffer inside this lock keeps batches in order, as a later flush cannot
        // overtake an earlier one. A timed flush may find the buffer already emptied, and Push
        // then returns early.
        lock (_outputGate)
        {
            List<LogMessage> all;
            lock (_bufferGate)
                (all, _buffer) = (_buffer, []);

            var kept = all.FindAll(message => !message.IsDiscarded);
            foreach (var output in _outputs)
                Push(output, output.ConsumesDiscardedLogs ? all : kept);
        }
    }

    private void Push(ILogOutput output, List<LogMessage> messages)
    {
        if (messages.Count == 0 || _disabled.Contains(output))
            return;

        try
        {
            output.Push(messages);
        }
        catch (LogOutputUnusableException unusable)
        {
            _disabled.Add(output);
            _logger.LogError(
                $"Log output of type {output.GetType().Name} threw a LogOutputUnusableException, "
                + "removing it from log output list.",
                unusable);
        }
        catch (Exception exception)
        {
            Log.Error(exception);
        }
    }
}
