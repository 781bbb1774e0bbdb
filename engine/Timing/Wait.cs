namespace Tillhaven.Engine;

/// <summary>What a routine yields to say when it goes on.</summary>
public readonly record struct Wait
{
    private Wait(WaitKind kind, float seconds) => (Kind, Duration) = (kind, seconds);

    /// <summary>Until the next frame's updates have run.</summary>
    public static Wait Frame => default;

    /// <summary>Until this frame's late updates have run, or the next frame's when that moment has come.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame, 0);

    internal WaitKind Kind { get; }

    internal float Duration { get; }

    public static Wait Seconds(float seconds) => new(WaitKind.Scaled, seconds);

    /// <summary>Seconds that pass whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.Unscaled, seconds);
}

/// <summary>Which time a <see cref="Wait"/> counts in.</summary>
internal enum WaitKind
{
    Scaled,
    Unscaled,
    EndOfFrame,
}
