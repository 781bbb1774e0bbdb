namespace Tillhaven.Game;

/// <summary>The water that runs from a character's can. The watering animation turns it on and off.</summary>
public sealed class WateringCan : Component, ILateUpdatable
{
    public required Node Droplet { get; init; }

    public required ParticleEmitter Sys { get; init; }

    public bool IsPlayerWaterring { get; private set; }

    public void Active()
    {
        IsPlayerWaterring = true;
        Sys.Play();
    }

    public void Desactive()
    {
        IsPlayerWaterring = false;
        Sys.Stop();
    }

    public void LateUpdate()
    {
        // Water falls straight down however the can is tilted.
        if (IsPlayerWaterring)
            Droplet.Rotation = Quaternion.Identity;
    }
}
