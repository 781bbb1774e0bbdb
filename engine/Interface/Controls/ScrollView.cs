namespace Tillhaven.Engine;

/// <summary>
/// A window on a longer <see cref="Content"/>, moved by dragging or the wheel. It coasts after a flick and springs
/// back from beyond either end. A content that it can hold whole stands at its top, or in its middle.
/// </summary>
public sealed class ScrollView : Component, IDragHandler, ILateUpdatable
{
    private const float UnitsPerNotch = 140;
    private const float SpeedKeptPerFrame = 0.95f;
    private const float SpeedSmoothing = 0.4f;
    private const float SlowestSpeed = 0.1f;
    private const float OverpullGive = 0.35f;
    private const float SpringPerFrame = 0.25f;

    private float _offset;
    private float _speed;
    private float _grabbedAt;
    private bool _isDragging;

    /// <summary>A child whose anchor and pivot are at the top edge.</summary>
    public required Element Content { get; init; }

    /// <summary>Whether a content shorter than the window stands in its middle, rather than at its top.</summary>
    public bool CentresShortContent { get; init; }

    /// <summary>How far it is scrolled down from the top, in units.</summary>
    public float Offset
    {
        get => _offset;
        set
        {
            _offset = value;
            Place();
        }
    }

    public float MaxOffset => MathF.Max(0, Content.Size.Y - Node.Element.Size.Y);

    private float PointerOffset => Node.Element.ScreenToLocal(Input.Pointer).Y;

    public void OnDragStart() => (_isDragging, _speed, _grabbedAt) = (true, 0, PointerOffset - Offset);

    public void OnDrag()
    {
        float wanted = PointerOffset - _grabbedAt;
        float reached = float.Lerp(Limit(wanted), wanted, OverpullGive);
        _speed = float.Lerp(_speed, reached - Offset, SpeedSmoothing);
        Offset = reached;
    }

    public void OnDragEnd() => _isDragging = false;

    public void OnWheel(float notches) => (Offset, _speed) = (Limit(Offset - notches * UnitsPerNotch), 0);

    public void LateUpdate()
    {
        if (_isDragging)
            return;

        float excess = Offset - Limit(Offset);
        _speed *= excess == 0 ? SpeedKeptPerFrame : OverpullGive;
        if (MathF.Abs(_speed) < SlowestSpeed)
            _speed = 0;

        Offset += _speed - (MathF.Abs(excess) < 1 ? excess : excess * SpringPerFrame);
    }

    // The room that a short content leaves is measured anew at each placing, so a window that changes size, or a
    // content that grows, keeps it in the middle without a slide.
    private void Place()
    {
        float room = Node.Element.Size.Y - Content.Size.Y;
        float lowered = CentresShortContent && room > 0 ? room / 2 : 0;
        Content.AnchoredPosition = Content.AnchoredPosition with { Y = _offset - lowered };
    }

    protected override void OnCreate() => Node.Element.ClipsChildren = true;

    protected override void OnDisable() => (_isDragging, _speed) = (false, 0);

    private float Limit(float offset) => Math.Clamp(offset, 0, MaxOffset);
}
