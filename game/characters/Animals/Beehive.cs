namespace Tillhaven.Game;

/// <summary>An animal that never runs away. The player takes its honey by walking up to it.</summary>
public sealed class Beehive : AnimalController
{
    /// <summary>What shows while the honey is ready.</summary>
    public required Node[] Honeys { get; init; }

    public override void Update()
    {
        if (IsStatic)
            RefreshSign();
        else
            base.Update();

        foreach (var honey in Honeys)
            honey.SetActive(SignIsVisible);
    }

    public override void Interact(EntityController sender)
    {
        if (sender is not PlayerController || !ReadyToCollect || !GameController.IsInNormalGameplay)
            return;

        Scream();
        DropLoot(0);
    }

    public override void Flee(bool fromHuman) { }
}
