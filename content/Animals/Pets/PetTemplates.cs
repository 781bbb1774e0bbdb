/*
 * Ties each pet's id to a factory for its node. Assemble makes the root with its physics, a visual
 * child and the animated body, and the caller then adds the controller: Walker for the cat and
 * dog, the parrot's own factory for FlyingPet. Clip sets are kept per kind, so pets of one kind
 * share them.
 */
namespace Tillhaven.Content;

/// <summary>The pets, each under its id.</summary>
public static class PetTemplates
{
    private const float TurnSpeed = 900;

    public static Template<PetController> Cat { get; } =
        new(PetController.Cat, () => Walker(PetController.Cat, Companions.Cat, CatClips));

    public static Template<PetController> Dog { get; } =
        new(PetController.Dog, () => Walker(PetController.Dog, Companions.Dog, DogClips));

    public static Template<PetController> Parrot { get; } = new(PetController.Parrot, () =>
    {
        var (node, visual, animator) = Assemble(Companions.Parrot, ParrotClips);
        // The weight stays full, because the blend by Height inside the flight state already
        // decides how much of it shows.
        animator.SetLayerWeight(PetClips.FlightLayer, 1);
        return node.Add(new FlyingPet
        {
            ID = PetController.Parrot,
            Rigidbody = node.Require<Body>(),
            MainCollider = node.Require<Collider>(),
            VisualRoot = visual,
            Animator = animator,
            MaxAngularSpeed = TurnSpeed,
            LayerMask = Layers.Ground | Layers.GroundProp,
            FlyingHeight = 2.4f,
        });
    });

    private static AnimationSet CatClips => field ??= PetClips.For(Companions.Cat, wags: 2);

    private static AnimationSet DogClips => field ??= PetClips.For(Companions.Dog, wags: 14);

    private static AnimationSet ParrotClips => field ??= PetClips.For(Companions.Parrot, wags: 1);

    /// <summary>
    /// The bonus text's key is made from the id, so a new walking pet also needs a text under its
    /// id followed by "BonusMsg".
    /// </summary>
    private static WalkingPet Walker(string id, Anatomy body, AnimationSet clips)
    {
        var (node, visual, animator) = Assemble(body, clips);
        return node.Add(new WalkingPet
        {
            ID = id,
            Rigidbody = node.Require<Body>(),
            VisualRoot = visual,
            Animator = animator,
            MaxAngularSpeed = TurnSpeed,
            BonusTextLocID = $"{id}BonusMsg",
        });
    }

    /// <summary>
    /// Collider and body sit on the root, where the controllers require them, so this must run
    /// before a controller is added. The animator sits on the built figure below Visual, which
    /// leaves Visual free for the controller to move without disturbing the clips or the collider.
    /// </summary>
    private static (Node Root, Node Visual, Animator Animator) Assemble(Anatomy body, AnimationSet clips)
    {
        var node = new Node("Pet") { Layer = Layers.Pet };

        // As tall as a person, so that a prop pushes it aside and never down.
        node.Add(new CapsuleCollider { Center = Vector3.UnitY, Radius = 0.35f });
        node.Add(new Body { IsKinematic = false, UseGravity = true });
        var visual = node.AddChild("Visual");
        return (node, visual, visual.AddChild(body.Build()).Add(new Animator(clips)));
    }
}
