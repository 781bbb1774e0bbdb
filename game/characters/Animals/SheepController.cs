/*
 * Swaps the sheep's mesh on each update by whether its produce is ready.
 */
namespace Tillhaven.Game;

/// <summary>An animal that wears its produce.</summary>
public sealed class SheepController : AnimalController
{
    public required Mesh SheepWithFurr { get; init; }

    public required Mesh SheepWithoutFurr { get; init; }

    public override void Update()
    {
        base.Update();
        // Until Init has set a state, it wears its fleece.
        Renderer.Mesh = State == StateMachine.None || ReadyToCollect ? SheepWithFurr : SheepWithoutFurr;
    }
}
