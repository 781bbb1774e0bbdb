namespace Tillhaven.Game;

/// <summary>Throws a handful of seeds when the sowing clip says so.</summary>
public sealed class FXTrigger : Component
{
    /// <summary>The character that wears the skin; a figure on show has none.</summary>
    public HumanController? Controller { get; set; }

    public void TriggerFX() => Controller?.SkinInstance?.FX_Seed.Systems[0].Play();
}
