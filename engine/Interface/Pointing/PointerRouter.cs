namespace Tillhaven.Engine;

/// <summary>Turns the pointer's presses and moves into calls on the handlers of the elements under it.</summary>
/// <remarks>
/// A press is held by the nearest running pointer handler under it, with the pointer in its element or strayed out,
/// and the nearest running drag handler takes it over once it has travelled, calling off the press if another holds
/// it. It ends at the release, which tells up, then the drag's end or a click; or it is called off, by that drag, by
/// a page or popup that opens over it, by a handler of it that stops, or by the window, which tells the leave if it
/// has not been told, then that it was called off, then the drag's end. Each step changes the state before it tells
/// anyone, so that whatever a handler does from inside a call finds the state that comes after it, and nobody hears
/// twice.
/// </remarks>
internal sealed class PointerRouter
{
    private const float DragThresholdInches = 0.05f;

    private Node? _pressed;
    private Node? _draggable;
    private Vector2 _pressPoint;
    private bool _isInside;
    private bool _hasLeft;
    private bool _isDragging;

    public void Route()
    {
        // Where a press is called off, the pointer may have leapt with the picture as the window changed size, so
        // nothing follows it there: a list stays where it was held rather than fling after the leap.
        if (Input.WasPointerPressed)
            Press();
        else if (Input.WasPressCalledOff)
            CallOff();
        else if (_pressed != null || _draggable != null)
            Follow();

        if (Input.WasPointerReleased && !Input.WasPressCalledOff)
            Release();
        if (Input.Wheel != 0)
            Tell<IDragHandler>(Nearest<IDragHandler>(Target()), static handler => handler.OnWheel(Input.Wheel));
    }

    /// <summary>
    /// Calls off the press under way, as a list does when it is dragged: what was pressed hears the pointer leave and
    /// that the press is called off, and neither a release nor a click. A drag under way ends, and is over before
    /// its handlers hear of it, so that a page that they open finds nothing more to call off.
    /// </summary>
    public void CallOff()
    {
        CallOffPress();
        EndDrag();
    }

    /// <summary>
    /// As <see cref="CallOff"/>, unless the press began on <paramref name="cover"/>, which is opening, or over it.
    /// </summary>
    public void CallOffBehind(Node cover)
    {
        if ((_pressed ?? _draggable) is { } pressed && !Pointer.IsInFront(pressed, cover))
            CallOff();
    }

    /// <summary>
    /// Lets a handler that is stopping, hidden, destroyed or switched off, hear the press that it holds called off
    /// while it still can. Should it show again before the release, as an offer does when another takes its place,
    /// that showing never heard the press begin, and does not act on its end. A drag that it follows ends.
    /// </summary>
    public void LetGo(Component handler)
    {
        if (handler is IPointerHandler && handler.Node == _pressed)
            CallOffPress();
        if (handler is IDragHandler && handler.Node == _draggable)
            EndDrag();
    }

    /// <summary>Whether the press under way began on <paramref name="node"/> and is on it now.</summary>
    public bool IsHeldOn(Node node) => node == _pressed && _isInside;

    private static Node? Target() => Pointer.HitAt(Input.Pointer)?.Node;

    private static Node? Nearest<T>(Node? node)
        where T : class => node == null || node.Get<T>() != null ? node : Nearest<T>(node.Parent);

    /// <summary>
    /// The nearest node with a <typeparamref name="T"/>, if one of those runs. One that is switched off, as a greyed
    /// button is, stops the press silently, and hears nothing of it even if it is switched on before the release.
    /// </summary>
    private static Node? Holder<T>(Node? node)
        where T : class
    {
        var nearest = Nearest<T>(node);
        for (int i = 0; i < nearest?.Components.Count; i++)
        {
            if (nearest.Components[i] is { IsRunning: true } and T)
                return nearest;
        }

        return null;
    }

    private static void Tell<T>(Node? node, Action<T> call)
    {
        for (int i = 0; i < node?.Components.Count; i++)
        {
            if (node.Components[i] is { IsRunning: true } and T handler)
                Guard.Run(call, handler);
        }
    }

    private void Press()
    {
        var target = Target();
        (_pressed, _draggable) = (Holder<IPointerHandler>(target), Holder<IDragHandler>(target));
        (_pressPoint, _isInside, _hasLeft, _isDragging) = (Input.Pointer, true, false, false);
        Tell<IPointerHandler>(_pressed, static handler => handler.OnPointerDown());
    }

    private void Follow()
    {
        if (_pressed != null && Input.PointerDelta != Vector2.Zero)
            SetInside(Target()?.IsWithin(_pressed) == true);

        float travel = Vector2.Distance(Input.Pointer, _pressPoint) / Screen.DotsPerInch;
        if (!_isDragging && _draggable != null && travel > DragThresholdInches)
            StartDrag();
        if (_isDragging)
            Tell<IDragHandler>(_draggable, static handler => handler.OnDrag());
    }

    /// <summary>
    /// A press leaves its element once, however often the pointer strays out and comes back, and it is gone before
    /// anyone hears of it, so that a page opened on it calls off once.
    /// </summary>
    private void SetInside(bool isInside)
    {
        bool leaves = !isInside && !_hasLeft;
        (_isInside, _hasLeft) = (isInside, _hasLeft || leaves);
        if (leaves)
            Tell<IPointerHandler>(_pressed, static handler => handler.OnPointerExit());
    }

    /// <summary>A page or a popup that the press's leave opens calls off the drag too, so it never starts.</summary>
    private void StartDrag()
    {
        if (_pressed != _draggable)
            CallOffPress();
        if (_draggable == null)
            return;

        _isDragging = true;
        Tell<IDragHandler>(_draggable, static handler => handler.OnDragStart());
    }

    /// <summary>
    /// The press is over before anyone hears of it, so that a page that its handlers open finds nothing to call off.
    /// </summary>
    private void Release()
    {
        var (pressed, draggable, isDragging, clicks) = (_pressed, _draggable, _isDragging, _isInside && !_isDragging);
        Forget();
        Tell<IPointerHandler>(pressed, static handler => handler.OnPointerUp());
        if (isDragging)
            Tell<IDragHandler>(draggable, static handler => handler.OnDragEnd());
        else if (clicks)
            Tell<IPointerHandler>(pressed, static handler => handler.OnClick());
    }

    /// <summary>
    /// The one way that a press ends without its release, for a list's drag and for a page alike: what was pressed
    /// hears the pointer leave, then that the press is called off.
    /// </summary>
    private void CallOffPress()
    {
        var pressed = _pressed;
        SetInside(false);
        if (_pressed != pressed)
            return;

        _pressed = null;
        Tell<IPointerHandler>(pressed, static handler => handler.OnPressCalledOff());
    }

    /// <summary>The drag is over before its handlers hear of it, so that a page that they open finds none.</summary>
    private void EndDrag()
    {
        var (draggable, isDragging) = (_draggable, _isDragging);
        (_draggable, _isDragging) = (null, false);
        if (isDragging)
            Tell<IDragHandler>(draggable, static handler => handler.OnDragEnd());
    }

    private void Forget() => (_pressed, _draggable, _isDragging) = (null, null, false);
}
