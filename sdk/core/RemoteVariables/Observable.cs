namespace VornGames.Dravik;

/// <summary>One value that announces its changes.</summary>
public sealed class Observable<T>(T value)
{
    private T _value = value;

    public event Action<T>? ValueChanged;

    public T Value
    {
        get => _value;
        set => SetValue(value);
    }

    public static implicit operator T(Observable<T> observable) => observable.Value;

    /// <returns>Whether the value changed.</returns>
    public bool SetValue(T value)
    {
        if (EqualityComparer<T>.Default.Equals(_value, value))
            return false;

        _value = value;
        ValueChanged?.Invoke(value);
        return true;
    }

    public void Subscribe(Action<T>? callback, bool notifyOnSubscribe = false)
    {
        ValueChanged += callback;
        if (notifyOnSubscribe)
            callback?.Invoke(_value);
    }

    public void Unsubscribe(Action<T>? callback) => ValueChanged -= callback;
}
