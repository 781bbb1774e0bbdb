/*
 * Plays the farmer's step and tool sounds through FarmSoundManager, picking the variant by the
 * ground underfoot, by turns or at random. Every sound passes through Play, which drops it while
 * Disabled is set. None is played as an instance, so a repeat cuts off the same sound if it is
 * still going.
 */
namespace Tillhaven.Game;

/// <summary>The farmer's footsteps and tool sounds.</summary>
public sealed class PlayerSoundController : HumanSoundController
{
    private const float FootStepVolume = 0.7f;
    private const float SwingVolume = 0.5f;

    private static readonly string[] SeedingSounds = ["Seeding0", "Seeding1", "Seeding2"];

    private bool _isSecondSwingNext;
    private PlayerController? _player;

    public bool Disabled { get; set; }

    public string ScytheSwing1Sound { get; init; } = "ScytheSwing1";

    public string ScytheSwing2Sound { get; init; } = "ScytheSwing2";

    public override void FootStep()
    {
        // Looked up once and kept; while no parent holds a player, steps stay silent and the next
        // one searches again.
        _player ??= Node.GetInParents<PlayerController>();
        if (_player != null)
            Play(IsOnPlanks(_player.Node.Position) ? "FootStepWood" : "FootStepGrass", FootStepVolume);
    }

    public override void Swing()
    {
        Play(_isSecondSwingNext ? ScytheSwing2Sound : ScytheSwing1Sound, SwingVolume, Dice.Effects.Range(0.9f, 1.1f));
        _isSecondSwingNext = !_isSecondSwingNext;
    }

    public override void Seeding() => Play(Dice.Effects.Pick(SeedingSounds));

    public override void StartFishing() => Play("FishingRodSwing");

    /// <summary>
    /// With no world or no parcel there, the pattern fails and the step sounds as grass.
    /// </summary>
    private static bool IsOnPlanks(Vector3 position) =>
        WorldController.Current?.GetParcelAtPosition(position.X, position.Z)
            is { IsBridge: true } or { IsDock: true } or { IsPier: true } or { Fisheman: not null };

    private void Play(string name, float volume = 1, float pitch = 1)
    {
        if (!Disabled)
            FarmSoundManager.Current?.Play(name, instance: false, volume, pitch);
    }
}
