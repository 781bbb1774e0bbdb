using System.Diagnostics.CodeAnalysis;

namespace Tillhaven.Framework;

/// <summary>A component that a scene has one of, reachable from its creation until its destruction.</summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>
{
    /// <summary>The scene's instance, for code that cannot run without one.</summary>
    public static T Instance => Current ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");

    /// <summary>The scene's instance, if there is one just now.</summary>
    public static T? Current { get; private set; }

    [MemberNotNullWhen(true, nameof(Current))]
    public static bool HasInstance => Current != null;

    protected override void OnCreate() => Current = (T)this;

    protected override void OnDestroy()
    {
        if (Current == this)
            Current = null;
    }
}
