/*
 * Queues events and drops the oldest beyond a fixed length, so that a fault can be told with what
 * led up to it.
 */
namespace Tillhaven.Playtest;

/// <summary>The last few things that happened. Safe on any thread.</summary>
public sealed class Trail
{
    private const int Length = 60;

    private readonly Queue<string> _events = new();

    public void Add(string happening)
    {
        lock (_events)
        {
            _events.Enqueue(happening);
            // The 61st event pushes out the first.
            if (_events.Count > Length)
                _events.Dequeue();
        }
    }

    public override string ToString()
    {
        lock (_events)
            return string.Join("; ", _events);
    }
}
