using System.Diagnostics.CodeAnalysis;

namespace Tillhaven.Engine;

/// <summary>A node or a component: something that a reference can outlive.</summary>
public interface ISceneObject
{
    bool IsDestroyed { get; }
}

/// <summary>Checks that tell a live scene object from a destroyed one, for references that may outlive it.</summary>
public static class SceneObjects
{
    /// <summary>Whether the reference is set and what it refers to has not been destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this ISceneObject? target) => target is { IsDestroyed: false };

    /// <summary>The object, or null once it is destroyed; for use before <c>?.</c> and <c>??</c>.</summary>
    public static T? IfAlive<T>(this T? target)
        where T : class, ISceneObject => target.IsAlive() ? target : null;
}
