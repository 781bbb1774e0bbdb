namespace Tillhaven.Game;

/// <summary>Lets a model's clips call, by name, a method of whoever the model belongs to.</summary>
public sealed class AnimatorCallingMethods : Component
{
    public Component? Target { get; set; }

    /// <summary>Calls the target's public parameterless method of this name, if it has one.</summary>
    public void CallFunction(string name) => Target?.GetType().GetMethod(name, Type.EmptyTypes)?.Invoke(Target, null);
}
