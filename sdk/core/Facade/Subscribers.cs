namespace VornGames.Velkor;

/// <summary>The handlers of one event, of which none is there twice.</summary>
internal sealed class Subscribers<T>
    where T : Delegate
{
    public T? All { get; private set; }

    public void Add(T handler)
    {
        if (All?.GetInvocationList().Contains(handler) != true)
            All = (T?)Delegate.Combine(All, handler);
    }

    public void Remove(T handler) => All = (T?)Delegate.Remove(All, handler);
}
