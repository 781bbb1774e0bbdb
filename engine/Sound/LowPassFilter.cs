namespace Tillhaven.Engine;

/// <summary>Muffles everything that is heard, while it runs.</summary>
public sealed class LowPassFilter : Component
{
    /// <summary>The filter in effect, if any.</summary>
    public static LowPassFilter? Active => PerRun<State>.Value.Active;

    /// <summary>In hertz.</summary>
    public required float Cutoff { get; init; }

    protected override void OnEnable() => PerRun<State>.Value.Active = this;

    protected override void OnDisable()
    {
        if (Active == this)
            PerRun<State>.Value.Active = null;
    }

    private sealed class State
    {
        public LowPassFilter? Active;
    }
}
