namespace Tillhaven.Engine;

/// <summary>A count of unfinished work that another thread can wait on.</summary>
internal sealed class WorkCounter
{
    private readonly object _gate = new();
    private int _count;

    public void Add(int change)
    {
        lock (_gate)
        {
            _count += change;
            if (_count == 0)
                Monitor.PulseAll(_gate);
        }
    }

    public void WaitForZero(TimeSpan limit)
    {
        lock (_gate)
        {
            while (_count > 0 && Monitor.Wait(_gate, limit))
            {
            }
        }
    }
}
