namespace Tillhaven.Engine;

/// <summary>
/// Marks the colliders on and under its node as moving, so that they set off triggers. Move it by moving the node.
/// Unless it is kinematic it also falls, and is pushed out of solid colliders after each frame's updates. It takes
/// the list of its colliders as it starts, so one added under it later counts only once it starts again.
/// </summary>
public sealed class Body : Component
{
    private const float Gravity = 9.81f;

    /// <summary>Whether it stays exactly where it is put.</summary>
    public bool IsKinematic { get; set; } = true;

    public bool UseGravity { get; set; }

    public Vector3 Velocity { get; set; }

    internal static Roster<Body> All => PerRun<Roster<Body>>.Value;

    internal List<Collider> Colliders { get; } = [];

    internal static void StepAll()
    {
        foreach (var body in All)
        {
            if (!body.IsKinematic && Time.Delta > 0)
                body.Step();
        }

        Physics.Grid.CatchUp();
    }

    protected override void OnEnable()
    {
        Colliders.Clear();
        Node.CollectInChildren(Colliders, includeInactive: true);
        All.Add(this);
    }

    protected override void OnDisable() => All.Remove(this);

    private void Step()
    {
        if (UseGravity)
            Velocity -= Vector3.UnitY * (Gravity * Time.Delta);
        Node.Position += Velocity * Time.Delta;

        foreach (var own in Colliders)
        {
            if (own is { IsRunning: true, IsTrigger: false, Shapes.Length: 1 })
                PushOut(own);
        }
    }

    private void PushOut(Collider own)
    {
        var layers = LayerMatrix.MetBy(own.Node.Layer);
        foreach (var other in Physics.Grid.Search(own.Bounds, layers, includeTriggers: false))
        {
            if (other.Node.IsWithin(Node))
                continue;

            foreach (ref readonly var obstacle in other.Shapes)
            {
                PushOut(own, obstacle, along: 0);
                PushOut(own, obstacle, along: 0.5f);
                PushOut(own, obstacle, along: 1);
            }
        }
    }

    private void PushOut(Collider own, in Shape obstacle, float along)
    {
        var (start, end, radius) = own.Shapes[0].Core;
        float depth = radius - obstacle.DistanceTo(Vector3.Lerp(start, end, along), out var normal);
        if (depth <= 0)
            return;

        Node.Position += normal * depth;
        Velocity -= normal * Math.Min(0, Vector3.Dot(Velocity, normal));
    }
}
