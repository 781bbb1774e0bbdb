using VornGames.Velkor;

namespace Vorn.Sdk.Analytics;

/// <summary>
/// Collects what a game says about its player, and pushes it in one piece, at most once a minute. Safe on any thread.
/// </summary>
internal sealed class UserAttributes(Func<IReadOnlyDictionary<string, object?>, Task> send)
{
    private static readonly TimeSpan RequestCooldown = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan BufferBeforeAnyRequest = TimeSpan.FromMilliseconds(20);

    private readonly Lock _gate = new();
    private Dictionary<string, object?> _pending = [];
    private bool _isSendScheduled;

    // On the steady clock: a date set ahead would let the next push through at once.
    private long? _lastSend;

    public void Set(IReadOnlyDictionary<string, object?> attributes)
    {
        lock (_gate)
        {
            foreach (var (key, value) in attributes)
                _pending[key] = value;

            if (!_isSendScheduled)
                ThreadUtils.RunAndForgetOnMainThread(() => SendWhenDue().Detach());
            _isSendScheduled = true;
        }
    }

    private async Task SendWhenDue()
    {
        var cooldownLeft = _lastSend is { } last ? RequestCooldown - Clock.Provider.GetElapsedTime(last) : default;
        await Clock.Delay(cooldownLeft > BufferBeforeAnyRequest ? cooldownLeft : BufferBeforeAnyRequest);

        Dictionary<string, object?> batch;
        lock (_gate)
            (batch, _pending, _isSendScheduled) = (_pending, [], false);

        _lastSend = Clock.Provider.GetTimestamp();
        await send(batch);
    }
}
