namespace Tillhaven.Engine;

/// <summary>
/// The one <typeparamref name="T"/> of the current run, made on first use and dropped (and disposed) with the
/// runtime. Anything static that changes lives here, so that the next run in the same process starts clean.
/// </summary>
public static class PerRun<T>
    where T : class, new()
{
    private static T? _value;

    public static T Value => _value ?? Create();

    private static T Create()
    {
        lock (PerRun.Gate)
        {
            if (_value != null)
                return _value;

            var value = new T();
            PerRun.Remember(Forget);
            return _value = value;
        }
    }

    private static void Forget()
    {
        (_value as IDisposable)?.Dispose();
        _value = null;
    }
}

/// <summary>Keeps track of every <see cref="PerRun{T}"/> in use.</summary>
internal static class PerRun
{
    public static readonly Lock Gate = new();

    private static readonly Stack<Action> Forgetters = new();

    public static void Remember(Action forget) => Forgetters.Push(forget);

    public static void ForgetAll()
    {
        lock (Gate)
        {
            while (Forgetters.TryPop(out var forget))
                forget();
        }
    }
}
