namespace Tillhaven.Game;

/// <summary>Turns a stack of pictures, each at a speed of its own, so that together they shimmer.</summary>
public sealed class MultipleSpriteRotation : Component, IUpdatable
{
    public required Node[] RTs { get; init; }

    /// <summary>The first picture's degrees a second, anticlockwise.</summary>
    public float Speed { get; init; } = 5;

    /// <summary>How many times faster each picture turns than the one before.</summary>
    public float SpeedFactor { get; init; } = 1;

    public void Update()
    {
        float speed = Speed;
        foreach (var picture in RTs)
        {
            picture.LocalAngles = new Vector3(0, 0, picture.LocalAngles.Z + speed * Time.Delta);
            speed *= SpeedFactor;
        }
    }

    protected override void OnStart()
    {
        foreach (var picture in RTs)
            picture.LocalAngles = new Vector3(0, 0, Dice.Effects.Range(0, 360));
    }
}
