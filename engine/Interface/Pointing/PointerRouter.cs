namespace Tillhaven.Engine;

/// <summary>Turns the pointer's presses and moves into calls on the handlers of the elements under it.</summary>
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
        if (Input.WasPointerPressed)
            Press();
        else if (_pressed != null || _draggable != null)
            Follow();

        if (Input.WasPointerReleased)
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
        var (draggable, isDragging) = (_draggable, _isDragging);
        Forget();
        if (isDragging)
            Tell<IDragHandler>(draggable, static handler => handler.OnDragEnd());
    }

    /// <summary>
    /// As <see cref="CallOff"/>, unless the press began over <paramref name="cover"/>, which is opening. A press on
    /// the cover itself began while it was shown before, and perhaps showed something else, so it is called off too.
    /// </summary>
    public void CallOffBehind(Node cover)
    {
        if ((_pressed ?? _draggable) is { } pressed && (pressed.IsWithin(cover) || !Pointer.IsInFront(pressed, cover)))
            CallOff();
    }

    private static Node? Target() => Pointer.HitAt(Input.Pointer)?.Node;

    private static Node? Nearest<T>(Node? node)
        where T : class => node == null || node.Get<T>() != null ? node : Nearest<T>(node.Parent);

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
        (_pressed, _draggable) = (Nearest<IPointerHandler>(target), Nearest<IDragHandler>(target));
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

    private void Forget() => (_pressed, _draggable, _isDragging) = (null, null, false);
}
