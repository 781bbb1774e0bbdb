namespace Vorn.Sdk.Configuration;

/// <summary>Tells the engine's own objects, which have no JSON form, from plain data.</summary>
internal static class EngineTypes
{
    private static readonly Type[] Objects =
    [
        typeof(ISceneObject), typeof(Template), typeof(Mesh), typeof(Material), typeof(Sprite), typeof(SoundClip),
        typeof(AnimationClip),
    ];

    /// <summary>Whether the type is that of a scene object or of an asset.</summary>
    public static bool IsObject(Type type) => Objects.Any(type.IsAssignableTo);
}
