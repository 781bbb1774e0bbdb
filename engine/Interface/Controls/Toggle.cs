namespace Tillhaven.Engine;

/// <summary>A box that a click ticks or clears.</summary>
public sealed class Toggle : Component, IPointerHandler
{
    /// <summary>Raised when the player flips it, and not when code sets <see cref="IsOn"/>.</summary>
    public event Action<bool>? Changed;

    /// <summary>What shows while it is on.</summary>
    public required Node Mark { get; init; }

    public bool IsOn
    {
        get => Mark.IsActiveSelf;
        set => Mark.SetActive(value);
    }

    void IPointerHandler.OnClick()
    {
        IsOn = !IsOn;
        Guard.Raise(Changed, IsOn);
    }
}
