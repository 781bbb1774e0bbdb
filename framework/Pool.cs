using System.Diagnostics.CodeAnalysis;

namespace Tillhaven.Framework;

/// <summary>Objects that are used again and again. The last one dropped is the next one grabbed.</summary>
public sealed class Pool<T>
    where T : class
{
    private readonly Stack<T> _stack = new();
    private readonly Func<T> _constructor;
    private readonly Action<T>? _onGrabEvent;
    private readonly Action<T>? _onDropEvent;
    private int _objectCount;

    public Pool(Func<T> constructor, int startSize, string name, int maxCapacity = int.MaxValue)
        : this(constructor, null, null, startSize, name, maxCapacity)
    {
    }

    public Pool(
        Func<T> constructor,
        Action<T>? grabEvent,
        Action<T>? dropEvent,
        int startSize,
        string name,
        int maxCapacity = int.MaxValue)
    {
        (_constructor, _onGrabEvent, _onDropEvent) = (constructor, grabEvent, dropEvent);
        (Name, MaxCapacity) = (name, maxCapacity);
        Fill(startSize);
    }

    public string Name { get; }

    /// <summary>Once this many objects exist, grabbing makes no more.</summary>
    public int MaxCapacity { get; }

    /// <summary>The free objects.</summary>
    public IReadOnlyCollection<T> Stack => _stack;

    /// <summary>Prepares more objects, whatever the capacity. Each goes through the drop handler.</summary>
    public void Fill(int size)
    {
        for (int i = 0; i < size; i++)
            Drop(Create());
    }

    /// <summary>A free object, else a new one, else null when the pool is at its capacity.</summary>
    public T? Grab() => TryGrab(out var grabbed) ? grabbed : null;

    public bool TryGrab([NotNullWhen(true)] out T? grabbed)
    {
        if (!_stack.TryPop(out grabbed))
        {
            if (_objectCount >= MaxCapacity)
                return false;

            grabbed = Create();
        }

        _onGrabEvent?.Invoke(grabbed);
        return true;
    }

    /// <summary>Takes an object back. Dropping one twice would have it handed out twice.</summary>
    public void Drop(T? t)
    {
        if (t == null)
            return;

        _stack.Push(t);
        _onDropEvent?.Invoke(t);
    }

    private T Create()
    {
        _objectCount++;
        return _constructor();
    }
}
