namespace Tillhaven.Game;

/// <summary>A pet that keeps its feet on the ground.</summary>
public sealed class WalkingPet : PetController
{
    protected override float ComputeDistanceToHooman(PlayerController hooman) =>
        Vector3.Distance(Node.Position, hooman.Node.Position);
}
