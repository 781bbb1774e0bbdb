namespace Tillhaven.Game;

/// <summary>Grows a plant that leans a little to one side.</summary>
public class PineappleGrower : Grower
{
    /// <summary>The most it leans, in degrees.</summary>
    public float RandomRotMultiplier { get; init; } = 5;

    public override void Grow(bool instant)
    {
        Node.LocalAngles = new Vector3(Dice.Effects.Range(-1, 1), 0, Dice.Effects.Range(-1, 1)) * RandomRotMultiplier;
        base.Grow(instant);
    }
}
