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
    private DateTime _lastSend;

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
        var cooldownLeft = RequestCooldown - Clock.Since(_lastSend);
        await Clock.Delay(TimeSpan.FromTicks(
            Math.Clamp(cooldownLeft.Ticks, BufferBeforeAnyRequest.Ticks, RequestCooldown.Ticks)));

        Dictionary<string, object?> batch;
        lock (_gate)
            (batch, _pending, _isSendScheduled) = (_pending, [], false);

        _lastSend = Clock.UtcNow;
        await send(batch);
    }
}
