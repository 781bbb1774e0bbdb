namespace Tillhaven.Engine;

/// <summary>The moments of a launch, in order.</summary>
public enum StartStage
{
    Load,
    BeforeSplash,
    BeforeFirstScene,
    AfterFirstScene,
}

/// <summary>Lets a library start itself with the application. Hooks of one stage run in the order added.</summary>
public static class StartHooks
{
    public static void Add(StartStage stage, Action hook) => PerRun<Hooks>.Value.Add((stage, hook));

    internal static void Run(StartStage stage)
    {
        var hooks = PerRun<Hooks>.Value;
        for (int i = 0; i < hooks.Count; i++)
        {
            if (hooks[i].Stage == stage)
                Guard.Run(hooks[i].Hook);
        }
    }

    private sealed class Hooks : List<(StartStage Stage, Action Hook)>;
}
