namespace Tillhaven.Game;

/// <summary>The ferry that lies at a dock.</summary>
public sealed class Boat : Component
{
    public required ParticleEmitter Smoke { get; init; }

    /// <param name="duration">In seconds of real time.</param>
    public void PlaySmoke(float duration)
    {
        Smoke.Play();
        Tween.Delay(duration, Smoke.Stop).LinkTo(this);
    }
}
