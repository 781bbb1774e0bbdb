/*
 * Drives one channel of one subject between two vectors. Aim sets what to change and the end,
 * Begin fixes the start and makes the end absolute, and Show writes the blend of the two.
 */
namespace Tillhaven.Engine;

/// <summary>Takes a channel from one value to another.</summary>
internal sealed class ValueMotion : Motion
{
    private TweenChannel? _channel;
    private object? _subject;
    private Vector4? _givenStart;
    private Vector4 _start;
    private Vector4 _end;

    /// <summary>Whether the end value is a change from the start value.</summary>
    public bool IsRelative { get; set; }

    public void Aim(TweenChannel channel, object subject, Vector4 end) =>
        (_channel, _subject, _end) = (channel, subject, end);

    public void StartFrom(Vector4 start, bool showNow)
    {
        // Begin takes this value instead of reading the channel. Showing it at once needs the
        // subject, so Aim has to come first.
        _givenStart = start;
        if (showNow && _subject != null)
            _channel?.Write(_subject, start);
    }

    public override void Reset()
    {
        base.Reset();
        (_channel, _subject, _givenStart, IsRelative) = (null, null, null, false);
    }

    protected override void Begin()
    {
        if (_channel == null || _subject == null)
            return;

        _start = _givenStart ?? _channel.Read(_subject);
        // Angles from 350 to 10 differ by +20, so the end becomes 370 and a plain blend goes the
        // short way. A relative end skips this, so a change of 720 stays two full turns.
        if (IsRelative)
            _end += _start;
        else if (_channel.IsAngular)
            _end = _start + new Vector4(Turn(0), Turn(1), Turn(2), 0);

        float Turn(int axis) => Scalars.DeltaAngle(_start[axis], _end[axis]);
    }

    protected override void Show(float progress)
    {
        if (_subject != null)
            _channel?.Write(_subject, _channel.Blend(_start, _end, progress));
    }
}
