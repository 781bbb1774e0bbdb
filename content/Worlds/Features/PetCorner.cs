/*
 * Seats a cat and a dog side by side under the root that Prepare returns, and gives both to
 * PetsSpot as the choices to try.
 */
namespace Tillhaven.Content;

/// <summary><c>pets</c>: a kennel, and before it the cat and the dog, who can be tried and rented.</summary>
public sealed class PetCorner : TrialPlace
{
    private const float CushionX = 0.85f;

    public override void Build(ParcelSite site)
    {
        var (node, dock, root) = Prepare(site, "PetsSpot", TrialModels.Kennel, new Vector2(1.8f, 1.4f));
        root.AddModel("Corner", TrialModels.PetCorner);
        node.Add(new PetsSpot
        {
            DockingPoint = dock,
            Root = root,
            PopupTemplate = TrialPopups.Pets,
            Choices = [Seat(PetTemplates.Cat, -CushionX, yaw: 155), Seat(PetTemplates.Dog, CushionX, yaw: 205)],
        });

        // The yaws mirror each other, 25 degrees either side of 180, as the x positions do about
        // the middle.
        PetController Seat(Template<PetController> template, float x, float yaw)
        {
            var pet = template.Build();
            // Gravity and collisions don't move a kinematic body, so the pet keeps to its cushion.
            pet.Rigidbody.IsKinematic = true;
            pet.VisualRoot.LocalRotation = Rotations.FromYaw(yaw);
            root.AddChild(pet.Node).LocalPosition = new Vector3(x, TrialModels.CushionHeight, 0);
            return pet;
        }
    }
}
