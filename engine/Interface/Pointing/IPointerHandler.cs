namespace Tillhaven.Engine;

/// <summary>
/// A component that hears of presses on its element, and on those under it that have no handler. Only one that runs
/// when the press begins hears of it, and only until it stops: switched off, it stops the pointer silently.
/// </summary>
public interface IPointerHandler
{
    void OnPointerDown() { }

    /// <summary>The press that began here ended, wherever the pointer is now.</summary>
    void OnPointerUp() { }

    /// <summary>
    /// The press that began here left the element, or turned into the drag of a list around it. It is told once a
    /// press, however often the pointer strays out and comes back.
    /// </summary>
    void OnPointerExit() { }

    /// <summary>
    /// The press that began here was called off, by the drag of a list around it, by a page that opened over it, or
    /// because this handler is stopping: hidden, destroyed or switched off. It follows <see cref="OnPointerExit"/>, and
    /// neither <see cref="OnPointerUp"/> nor a click comes after it, even if the handler shows again.
    /// </summary>
    void OnPressCalledOff() { }

    /// <summary>The press began and ended here. It follows <see cref="OnPointerUp"/>.</summary>
    void OnClick() { }
}
