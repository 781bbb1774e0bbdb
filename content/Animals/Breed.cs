namespace Tillhaven.Content;

/// <summary>One kind of roaming animal: its body, and the numbers that go with its size.</summary>
/// <param name="Body">Gives the anatomy, which is not modelled until an animal is needed.</param>
/// <param name="Speed">Of its flight, in units a second.</param>
/// <param name="Radius">Of its collider.</param>
internal sealed record Breed(Func<Anatomy> Body, float Speed, float Radius, float SignHeight)
{
    private AnimationSet Clips => field ??= AnimalClips.ForFarm(Body(), Speed);

    /// <summary>Gives <paramref name="animal"/> a node and a body.</summary>
    public AnimalController Raise(AnimalController animal)
    {
        var node = new Node("Animal") { Layer = Layers.Animal };
        node.Add(new SphereCollider { Center = Vector3.UnitY * Radius, Radius = Radius });

        var model = node.AddChild(Body().Build());
        animal.Animator = model.Add(new Animator(Clips));
        model.Add(new AnimalStride(animal.Animator));
        (animal.Speed, animal.SignHeight) = (Speed, SignHeight);
        return node.Add(animal);
    }
}
