namespace Tillhaven.Game;

/// <summary>Runs a model's outline through all the hues. The model needs a material of its own.</summary>
public sealed class RainbowOutline : Component, IUpdatable
{
    private float _hue;

    public required MeshRenderer MR { get; init; }

    /// <summary>Rounds of the colour wheel a second.</summary>
    public required float Speed { get; init; }

    public void Update()
    {
        _hue = Scalars.Repeat(_hue + Speed * Time.Delta, 1);
        MR.Material.SetColor(Material.OutlineColor, Color.FromHsv(_hue, 1, 1));
    }

    protected override void OnStart() => _hue = Dice.Effects.NextSingle();
}
