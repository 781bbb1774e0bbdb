namespace Tillhaven.Game;

/// <summary>A gem thrown into the world. It is only credited once it has flown to its counter.</summary>
public sealed class HCDrop : Drop
{
    private const float IconScale = 0.8f;
    private const float FlightSeconds = 0.6f;

    /// <summary>Sends the gem flying to its counter, where it is credited.</summary>
    public void AddToHCBalance(int spriteValue)
    {
        var hud = UIController.Instance;
        hud.FlySprite(Node.Position, hud.HCRoot, hud.HCSprite, IconScale, FlightSeconds, 0, false, false, Credit);
        Destroy();

        void Credit()
        {
            var sounds = FarmSoundManager.Instance;
            sounds.PlayOnce("HCCollect", instance: true, volume: 0.4f, minDelay: FarmSoundManager.OncePerFrame);
            GameController.Instance.ReceiveGem(spriteValue);
        }
    }
}
