namespace Tillhaven.Engine;

/// <summary>Plays other motions at set times. With none it is a plain wait.</summary>
internal sealed class SequenceMotion : Motion
{
    private readonly List<Entry> _entries = [];
    private double _position;

    /// <summary>When the motion appended last begins.</summary>
    public float LastAppendedAt { get; set; }

    public void Insert(float at, Motion motion)
    {
        motion.IsNested = true;
        Tweens.Withdraw(motion);

        // Kept in order of starting, so that a later motion reads the value that an earlier one left.
        int index = _entries.Count;
        while (index > 0 && _entries[index - 1].BeginsAt > at + motion.Delay)
            index--;
        _entries.Insert(index, new Entry(at, motion));
        Duration = Math.Max(Duration, at + motion.Span);
    }

    public override void Reset()
    {
        base.Reset();
        foreach (var entry in _entries)
            Tweens.Recycle(entry.Motion);
        _entries.Clear();
        (_position, LastAppendedAt, Ease) = (0, 0, Ease.Linear);
    }

    protected override void Rewind() => MoveBack(0);

    protected override void Show(float progress)
    {
        // The end lies a little beyond the sum of the parts, so that rounding never leaves the last one unfinished.
        double position = progress >= 1 ? Duration * 1.0001 : (double)progress * Duration;
        if (position < _position)
            MoveBack(position);
        else
            MoveOn(position);
    }

    private void MoveOn(double position)
    {
        _position = position;
        for (int i = 0; i < _entries.Count && IsAlive; i++)
        {
            var entry = _entries[i];
            if (entry.IsPassed || !entry.Motion.IsAlive || !entry.Motion.PlayTo(position - entry.At))
                continue;

            _entries[i] = entry with { IsPassed = true };
            Guard.Run(entry.Motion.Completed);
        }
    }

    private void MoveBack(double position)
    {
        for (int i = _entries.Count - 1; i >= 0; i--)
        {
            var entry = _entries[i];
            if (entry.BeginsAt > _position || position > entry.At + entry.Motion.Span)
                continue;

            _entries[i] = entry with { IsPassed = false };
            entry.Motion.PlayBackTo(position - entry.At);
        }

        _position = position;
    }

    private readonly record struct Entry(float At, Motion Motion, bool IsPassed = false)
    {
        public float BeginsAt => At + Motion.Delay;
    }
}
