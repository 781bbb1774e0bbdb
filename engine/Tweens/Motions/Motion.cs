namespace Tillhaven.Engine;

/// <summary>The pooled object behind a <see cref="Tween"/>: a timeline with a delay, loops and callbacks.</summary>
internal abstract class Motion
{
    private bool _hasBegun;
    private int _cycle;

    /// <summary>Goes up at each reuse, which is how an old handle knows that it is old.</summary>
    public int Generation { get; private set; }

    public object? Target { get; set; }

    public ISceneObject? Link { get; set; }

    public float Duration { get; set; }

    public float Delay { get; set; }

    public double Elapsed { get; set; }

    public Ease Ease { get; set; }

    public float Overshoot { get; set; }

    public int Loops { get; set; }

    public LoopKind LoopKind { get; set; }

    public bool IsUnscaled { get; set; }

    /// <summary>Whether a sequence owns and plays it.</summary>
    public bool IsNested { get; set; }

    public bool IsEnded { get; set; }

    public Action? Started { get; set; }

    public Action? Completed { get; set; }

    public bool IsAlive =>
        !IsEnded && Link is not { IsDestroyed: true } && Target is not ISceneObject { IsDestroyed: true };

    /// <summary>The time from being started to being complete. An endless one counts one cycle.</summary>
    public float Span => Delay + Duration * Math.Max(1, Loops);

    /// <summary>Shows the state at this time since the start, and says whether that is the end.</summary>
    public bool PlayTo(double time)
    {
        double played = time - Delay + Time.RoundingSlack;
        if (played < 0)
            return false;

        if (!_hasBegun)
        {
            _hasBegun = true;
            Begin();
            Guard.Run(Started);
        }

        bool isOver = Duration <= 0 || (Loops >= 0 && played >= Duration * Math.Max(1, Loops));
        int cycle = isOver ? Math.Max(1, Loops) - 1 : (int)(played / Duration);
        for (; _cycle < cycle && IsAlive; _cycle++)
        {
            ShowCycle(_cycle, 1);
            if (LoopKind != LoopKind.Yoyo)
                Rewind();
        }

        if (!IsAlive)
            return false;

        ShowCycle(cycle, isOver ? 1 : (float)Math.Max(0, (played - Time.RoundingSlack) / Duration - cycle));
        return isOver && IsAlive;
    }

    /// <summary>Takes a nested motion back to an earlier time, without callbacks.</summary>
    public void PlayBackTo(double time)
    {
        if (!_hasBegun || !IsAlive)
            return;

        double cycles = Duration > 0 ? Math.Max(0, time - Delay) / Duration : 0;
        _cycle = Math.Min((int)cycles, Math.Max(1, Loops) - 1);
        ShowCycle(_cycle, (float)(cycles - _cycle));
        if (time <= Delay)
            Rewind();
    }

    public void Finish()
    {
        // Ended first, so that the callback sees a tween that is over and cannot complete it again.
        IsEnded = true;
        Guard.Run(Completed);
    }

    /// <summary>Makes it as new, and lets go of everything it refers to.</summary>
    public virtual void Reset()
    {
        Generation++;
        (_hasBegun, _cycle, Elapsed, Duration, Delay) = (false, 0, 0, 0, 0);
        (Ease, Overshoot, Loops, LoopKind) = (Ease.OutQuad, Easing.DefaultOvershoot, 1, LoopKind.Restart);
        (IsUnscaled, IsNested, IsEnded) = (false, false, false);
        (Target, Link, Started, Completed) = (null, null, null, null);
    }

    /// <summary>Reads the start values, once the delay is over.</summary>
    protected virtual void Begin() { }

    /// <summary>Gets ready to be played from the start again.</summary>
    protected virtual void Rewind() { }

    /// <summary>Shows the eased progress, which an overshooting ease takes outside 0 to 1.</summary>
    protected abstract void Show(float progress);

    private void ShowCycle(int cycle, float progress)
    {
        bool isBackwards = LoopKind == LoopKind.Yoyo && cycle % 2 == 1;
        Show(Ease.At(isBackwards ? 1 - progress : progress, Overshoot));
    }
}
