namespace Tillhaven.Engine;

/// <summary>How a tween goes on when it repeats.</summary>
public enum LoopKind
{
    /// <summary>From the start value again.</summary>
    Restart,

    /// <summary>Backwards and forwards in turn.</summary>
    Yoyo,
}
