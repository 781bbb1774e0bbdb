/*
 * Checks overlap queries, casts, trigger callbacks and body movement against shapes at known
 * spots. Place puts a collider on a new node under Scenes.Root, and the query tests then ask
 * Physics without stepping, so a move has to count at once. The two tests with a Body advance _run
 * and look at the outcome. A query refills _found, which therefore holds the latest result only.
 * xUnit makes a new instance for each case and disposes it afterwards, and the runtime with it.
 */
namespace Tillhaven.Engine.Tests;

public sealed class PhysicsTests : IDisposable
{
    private static readonly Layer Other = Layer.Named("Other");

    private readonly TestRuntime _run = new();
    private readonly List<Collider> _found = [];

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Overlaps_follow_moves_layers_and_hiding_in_a_stable_order()
    {
        var first = Place(new BoxCollider(), new Vector3(40, 0, 0));
        var second = Place(new SphereCollider(), Vector3.Zero);
        var huge = Place(new BoxCollider { Size = new Vector3(500, 1, 500) }, Vector3.Zero);
        // It stands in the middle of the sphere, so only its layer keeps it out of the results.
        Place(new BoxCollider(), Vector3.Zero).Node.Layer = Other;
        Physics.OverlapSphere(Vector3.Zero, 1, Layer.Default, _found);
        Assert.Equal([second, huge], _found);

        first.Node.Position = Vector3.UnitX;
        huge.Node.SetActive(false);
        Physics.OverlapSphere(Vector3.Zero, 1, Layer.Default, _found);
        // The first collider is farther away and moved last, yet it leads, because the order is
        // that of creation.
        Assert.Equal([first, second], _found);
    }

    [Fact]
    public void A_collider_is_found_where_the_nodes_above_it_take_it_while_it_is_switched_off()
    {
        var parent = Scenes.Root.AddChild("parent");
        var collider = parent.AddChild("child").Add(new SphereCollider());
        // Asked before the move, so that a position remembered from here would give a wrong answer
        // below.
        Physics.OverlapSphere(Vector3.Zero, 1, Layer.Default, _found);
        Assert.Equal([collider], _found);

        collider.IsEnabled = false;
        parent.Position = Vector3.UnitX * 5;
        collider.IsEnabled = true;
        Physics.OverlapSphere(Vector3.Zero, 1, Layer.Default, _found);
        Assert.Empty(_found);
        Physics.OverlapSphere(Vector3.UnitX * 5, 1, Layer.Default, _found);
        Assert.Equal([collider], _found);

        parent.Position = Vector3.Zero;
        Physics.OverlapSphere(Vector3.Zero, 1, Layer.Default, _found);
        Assert.Equal([collider], _found);
    }

    [Fact]
    public void A_switched_off_collider_has_its_bounds_where_its_node_is_taken()
    {
        var parent = Scenes.Root.AddChild("parent");
        var collider = parent.AddChild("child").Add(new SphereCollider());
        Near.Equal(Vector3.Zero, collider.Bounds.Center);

        collider.IsEnabled = false;
        parent.Position = Vector3.UnitX * 5;
        Near.Equal(Vector3.UnitX * 5, collider.Bounds.Center);
        // A second move while it is still off catches bounds that were worked out once and then
        // kept.
        parent.Position = Vector3.UnitZ * 5;
        Near.Equal(Vector3.UnitZ * 5, collider.Bounds.Center);
    }

    /// <summary>
    /// With a radius of 0.4, a distance of 1.3 reaches in to 0.9, past the face at 1, and 1.5
    /// reaches only to 1.1.
    /// </summary>
    [Theory]
    [InlineData(1.3f, 1)]
    [InlineData(1.5f, 0)]
    public void Overlaps_use_the_true_shape_of_a_turned_box(float distance, int expected)
    {
        // Its face is 1 from its centre, along the diagonal; its bounds reach further.
        Place(new BoxCollider { Size = new Vector3(2) }, Vector3.Zero).Node.Rotation = Rotations.FromYaw(45);
        var point = new Vector3(1, 0, 1).Normalized() * distance;
        // At right angles to the diagonal, as 3 - 3 = 0, so the capsule runs along the face and is
        // as far from it as the sphere.
        var along = new Vector3(3, 0, -3);

        Assert.Equal(expected, Physics.OverlapSphere(point, 0.4f, LayerMask.All, _found));
        Assert.Equal(expected, Physics.OverlapCapsule(point - along, point + along, 0.4f, LayerMask.All, _found));
        // Half sizes of 0.28 reach 0.28 times the root of two along the diagonal, about 0.4, which
        // matches the sphere's radius.
        Assert.Equal(
            expected, Physics.OverlapBox(point, new Vector3(0.28f), Quaternion.Identity, LayerMask.All, _found));
    }

    /// <summary>
    /// Each box turns an edge to the other, 0.707 from its centre, so they touch at 1.414. At 1.6
    /// the centres are 1.13 apart along a slanted face's normal, where the boxes reach 1.35
    /// together, so only the X axis, which crosses both edges, shows the gap.
    /// </summary>
    [Theory]
    [InlineData(1.38f, 1)]
    [InlineData(1.6f, 0)]
    public void Boxes_that_cross_edge_to_edge_are_parted_only_across_both_edges(float distance, int expected)
    {
        // Past the touch at the root of two, every face of each box still overlaps the other's span.
        Place(new BoxCollider(), Vector3.Zero).Node.Rotation = Rotations.FromYaw(45);
        var turned = Rotations.FromAngles(0, 0, 45);

        Assert.Equal(
            expected, Physics.OverlapBox(Vector3.UnitX * distance, new Vector3(0.5f), turned, LayerMask.All, _found));
    }

    [Fact]
    public void Casts_give_the_nearest_point_normal_and_distance()
    {
        Place(new BoxCollider(), new Vector3(9, 0, 0));
        var post = Place(new CapsuleCollider { Radius = 1, Height = 6 }, new Vector3(5, 0, 0));
        Place(new BoxCollider { IsTrigger = true }, new Vector3(2, 0, 0));
        Place(new BoxCollider(), Vector3.Zero);
        var ray = new Ray(Vector3.Zero, Vector3.UnitX);

        // The box at the origin holds the start and is not hit, the trigger at 2 is left out, and
        // the post is next: 5 - 1 - 0.3 = 3.7.
        Assert.True(Physics.SphereCast(ray, 0.3f, 20, LayerMask.All, out var hit, includeTriggers: false));
        Assert.Same(post, hit.Collider);
        Assert.Equal(3.7f, hit.Distance, 0.001f);
        Near.Equal(new Vector3(4, 0, 0), hit.Point);
        Near.Equal(-Vector3.UnitX, hit.Normal);

        Assert.True(Physics.Raycast(new Ray(new Vector3(9.2f, 100, 0), -Vector3.UnitY), 1000, LayerMask.All, out hit));
        Near.Equal(new Vector3(9.2f, 0.5f, 0), hit.Point);
        Near.Equal(Vector3.UnitY, hit.Normal);
        // Ends short of the trigger's near face at 1.5, so the only box in reach is the one that
        // the ray starts in.
        Assert.False(Physics.Raycast(ray, 1.4f, LayerMask.All, out _));
    }

    /// <summary>
    /// Scaled by 100, the short sides are 1 long and the slanted one runs where x + y = 1. 0.2 +
    /// 0.2 lies inside it and 0.7 + 0.7 beyond, though still within the triangle's bounds.
    /// </summary>
    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.7f, false)]
    public void A_ray_meets_only_the_triangles_of_a_tiny_mesh_scaled_up(float offset, bool expected)
    {
        var mesh = new Mesh([Vector3.Zero, new(0, 0.01f, 0), new(0.01f, 0, 0)], [], [], [0, 1, 2]);
        Place(new MeshCollider { Mesh = mesh }, Vector3.Zero).Node.LocalScale = new Vector3(100);

        var ray = new Ray(new Vector3(offset, offset, -5), Vector3.UnitZ);

        Assert.Equal(expected, Physics.Raycast(ray, 100, LayerMask.All, out _));
    }

    [Fact]
    public void A_body_sets_off_triggers_on_the_layers_that_it_meets()
    {
        var (met, ignored) = (new Listener(), new Listener());
        Place(new SphereCollider { IsTrigger = true }, Vector3.Zero).Node.Add(met);
        Place(new SphereCollider { IsTrigger = true }, Vector3.Zero).Node.Add(ignored).Node.Layer = Other;
        LayerMatrix.Ignore(Other, Layer.Default);
        var walker = Place(new SphereCollider(), new Vector3(-3, 0, 0)).Node.Add(new Body()).Node;

        walker.TweenX(3, 1);
        _run.Run(1);

        // One enter, at least one stay and one exit, in that order.
        Assert.Matches(@"^\(\.+\)$", met.Heard);
        Assert.Empty(ignored.Heard);
    }

    [Fact]
    public void A_free_body_falls_to_the_ground_and_is_stopped_by_a_wall()
    {
        Place(new BoxCollider { Size = new Vector3(20, 1, 20) }, new Vector3(0, -0.5f, 0));
        Place(new BoxCollider { Size = new Vector3(1, 9, 20) }, new Vector3(3, 0, 0));
        var body = Place(new CapsuleCollider { Center = Vector3.UnitY }, Vector3.UnitY * 2).Node
            .Add(new Body { IsKinematic = false, UseGravity = true, Velocity = Vector3.UnitX * 3 });

        _run.Run(3);

        // The wall's near face is at 2.5 and stops the body a radius of 0.5 before it. The
        // ground's top is at 0, and the collider's centre, 1 above the node, puts the node at the
        // body's foot.
        Near.Equal(new Vector3(2, 0, 0), body.Node.Position);
    }

    /// <summary>
    /// The node is in position before it gets the collider. Returning the collider lets a test
    /// compare it with a hit or go on to its Node.
    /// </summary>
    private static T Place<T>(T collider, Vector3 position)
        where T : Collider => Scenes.Root.AddChild("solid", position).Add(collider);

    private sealed class Listener : Component, ITriggerListener
    {
        public string Heard { get; private set; } = "";

        public void OnTriggerEnter(Collider other) => Heard += "(";

        public void OnTriggerStay(Collider other) => Heard += ".";

        public void OnTriggerExit(Collider other) => Heard += ")";
    }
}
