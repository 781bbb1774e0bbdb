namespace Tillhaven.Engine;

/// <summary>Fades or mutes its node and everything under it together.</summary>
public sealed class ElementGroup : Component
{
    public float Alpha { get; set; } = 1;

    /// <summary>When off, the pointer passes through.</summary>
    public bool BlocksPointer { get; set; } = true;
}
