namespace Tillhaven.Game;

/// <summary>The sounds of one figure's steps and tools.</summary>
public abstract class HumanSoundController : Component
{
    public abstract void FootStep();

    public abstract void Swing();

    public abstract void Seeding();

    public abstract void StartFishing();
}
