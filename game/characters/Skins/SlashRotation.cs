namespace Tillhaven.Game;

/// <summary>Plays the slash effect at each swing of the scythe, from the other side each time.</summary>
public sealed class SlashRotation : Component
{
    private bool _isReversed;

    public required ParticleEmitter Sys { get; init; }

    public void ReverseSlashRotation()
    {
        _isReversed = !_isReversed;
        Node.LocalRotation = Rotations.FromYaw(_isReversed ? 180 : 0);
        Sys.Play();
    }
}
