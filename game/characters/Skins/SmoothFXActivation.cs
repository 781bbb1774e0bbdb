namespace Tillhaven.Game;

/// <summary>Fades particle systems in and out together, by raising and lowering their cap on particles.</summary>
public sealed class SmoothFXActivation : Component
{
    private const float SwitchDuration = 0.4f;
    private const int FullCap = 1000;

    private bool _isDisabling;

    public event Action? OnActivated;

    public event Action? OnDeactivated;

    public required ParticleEmitter[] Systems { get; init; }

    /// <summary>Whether an animation drives the effect, so that this component leaves it alone.</summary>
    public bool ControlledByAnim { get; init; }

    public void Active()
    {
        if (ControlledByAnim)
            return;

        _isDisabling = false;
        SetEmission(0, FullCap);
        OnActivated?.Invoke();
    }

    public void Desactive()
    {
        if (ControlledByAnim || _isDisabling)
            return;

        _isDisabling = true;
        SetEmission(FullCap, 0);
        OnDeactivated?.Invoke();
    }

    private void SetEmission(int start, int end)
    {
        foreach (var system in Systems)
        {
            if (end > start)
                system.Play();

            Tween.Value(start, end, SwitchDuration, cap => system.MaxParticles = (int)cap)
                .OnComplete(() => StopIfFadedOut(system, end))
                .LinkTo(system);
        }
    }

    // A fade-out that a fade-in has overtaken must not stop the effect that is wanted again.
    private void StopIfFadedOut(ParticleEmitter system, int cap)
    {
        if (cap == 0 && _isDisabling)
            system.Stop();
    }
}
