namespace Tillhaven.Game;

/// <summary>The layers, states, parameters and triggers that every skin's animator has.</summary>
public static class HumanAnimation
{
    /// <summary>The arms and the chest at work, over whatever the legs do.</summary>
    public const int WorkLayer = 1;

    /// <summary>A stoop over the ground, for sowing and watering.</summary>
    public const int StoopLayer = 2;

    public const string Locomotion = "Blend Tree";
    public const string WorkerIdle = "Worker_Idle";
    public const string Shake = "Shake";
    public const string Strong = "Strong";
    public const string Fishing = "Fishing";
    public const string Store = "Store";
    public const string Bike = "Bike-Idle";
    public const string Looking = "Looking";
    public const string IdleStand = "IdleStand";
    public const string IdleCar = "IdleCar";
    public const string TopIdle = "TopIdle";
    public const string Seeding = "Seeding";
    public const string Irrigate = "Irrigate";
    public const string Slashing = "Slashing";

    public const string Speed = "Speed";

    /// <summary>The speed over the ground that the legs act out: see <see cref="Stride"/>.</summary>
    public const string Pace = "Pace";

    public const string Rotation = "Rotation";
    public const string SlashingSpeed = "SlashingSpeed";

    public const string Duel = "Duel";
    public const string Catch = "Catch";
    public const string JumpOff = "JumpOff";
    public const string StopDance = "StopDance";
}
