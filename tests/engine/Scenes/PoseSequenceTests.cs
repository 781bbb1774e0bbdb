/*
 * Plays random sequences of node, collider and renderer changes against the engine and compares
 * the outcome with a simple model. Each sequence gets its own runtime and Trial. Trial.Take
 * snapshots the local poses, applies one move, notes which nodes changed, and then checks the move
 * notices and the listener counts. Poses themselves are checked only by the Check and Query moves
 * and by CheckAll at the end, because reading a pose affects which notices are due next. End tears
 * the tree down and checks that no listener is left.
 */
using CsCheck;

namespace Tillhaven.Engine.Tests;

public sealed class PoseSequenceTests
{
    /// <summary>
    /// The two integers are reduced modulo the number of nodes when used, so a move stays valid
    /// however many nodes there are, also when CsCheck shrinks a failing sequence.
    /// </summary>
    private static readonly Gen<Move[]> Sequences = Gen.Select(
        Gen.Enum<Kind>(), Gen.Int[0, 1000], Gen.Int[0, 1000], Gen.Float[-2, 2], Gen.Float[-2, 2], Gen.Float[-2, 2],
        (kind, a, b, x, y, z) => new Move(kind, a, b, new Vector3(x, y, z))).Array[1, 100];

    // Every pose is checked against one worked out from the local poses alone, every count against one made afresh,
    // and each renderer that raises its moves must raise the first move after its pose was read.
    [Fact]
    public void Poses_and_those_who_hear_of_moves_agree_with_a_plain_reckoning_after_any_sequence() =>
        Sequences.Sample(moves =>
    {
        // Scenes, Time and MeshRenderer.Changed are static, so the samples run on one thread, each
        // with a runtime of its own.
        using var run = new TestRuntime();
        var trial = new Trial(run);
        foreach (var move in moves)
            trial.Take(move);
        trial.CheckAll();
        trial.End();
    }, iter: 2000, threads: 1);

    /// <summary>
    /// Gen.Enum draws from all members, so a new one is generated at once but does nothing until
    /// Apply has a case for it.
    /// </summary>
    private enum Kind
    {
        Place, Turn, Scale, PlaceInWorld, TurnInWorld, Adopt, Switch,
        SwitchCollider, RemoveCollider, SwitchRenderer, RemoveRenderer, Destroy, AddChild, Read,
        Step, Check, Query, Look, Reshape, Settle, Reorder,
    }

    /// <summary>
    /// A picks the node, B picks a second node and also the variant of the move, and V is scaled to
    /// suit each kind.
    /// </summary>
    private readonly record struct Move(Kind Kind, int A, int B, Vector3 V);

    private sealed class Trial
    {
        private readonly TestRuntime _run;
        private readonly Node _top;
        /// <summary>
        /// Destroyed nodes stay listed until the next Step, as destruction waits for the end of the
        /// frame.
        /// </summary>
        private readonly List<Node> _nodes = [];
        /// <summary>
        /// The frame in which each node's own local pose or parent last changed; PlainFrame
        /// combines these along the ancestors.
        /// </summary>
        private readonly Dictionary<Node, int> _changed = [];
        /// <summary>
        /// True while a renderer is owed a notice: it is raising moves, and none has been required
        /// of it since its pose was last read.
        /// </summary>
        private readonly Dictionary<MeshRenderer, bool> _mustHear = [];
        /// <summary>
        /// Who raised the event during the current move only; Take clears it before applying the
        /// next.
        /// </summary>
        private readonly HashSet<MeshRenderer> _heard = [];
        private readonly HashSet<MeshRenderer> _indexed = [];
        private readonly List<Collider> _found = [];

        public Trial(TestRuntime run)
        {
            _run = run;
            _top = Scenes.Root.AddChild("top");
            _nodes.Add(_top);
            // Each entry is the index of the next node's parent: n1 under top, n2 under n1, n3
            // under n2, n4 under n1, n5 under top and n6 under n5.
            int[] parents = [0, 1, 2, 1, 0, 5];
            foreach (int parent in parents)
                _nodes.Add(_nodes[parent].AddChild("n" + _nodes.Count, Vector3.UnitX));
            foreach (var node in _nodes)
                _changed[node] = Time.Frame;
            MeshRenderer.Changed += Hear;
        }

        // Renderers settled by the last kind of move leave as the scene's index takes one out of its batch.
        private void Hear(MeshRenderer renderer)
        {
            _heard.Add(renderer);
            if (_indexed.Remove(renderer))
                renderer.RaisesMoves = false;
        }

        public void Take(Move move)
        {
            var node = _nodes[move.A % _nodes.Count];
            var other = _nodes[move.B % _nodes.Count];
            // Both snapshots must be taken before Apply, as the checks compare the state on either
            // side of the move.
            var before = _nodes.ToDictionary(n => n, Local);
            var wasRaising = Renderers().ToDictionary(r => r, IsRaising);
            _heard.Clear();
            Apply(move, node, other);
            foreach (var n in _nodes)
            {
                // A node without an entry was added by this move. Comparing values means that
                // setting a pose to what it already was does not count as a change.
                if (!before.TryGetValue(n, out var was) || was != Local(n))
                    _changed[n] = Time.Frame;
            }

            CheckTold(move, before, wasRaising);
            CheckCounts();
        }

        private void Apply(Move move, Node node, Node other)
        {
            switch (move.Kind)
            {
                case Kind.Place:
                    node.LocalPosition = move.V;
                    break;
                case Kind.Turn:
                    node.LocalAngles = move.V * 90;
                    break;
                case Kind.Scale:
                    // Each axis gets a size from 0.5 to 1, never zero, so the pose can be
                    // inverted. When B is a multiple of three all axes are mirrored.
                    node.LocalScale = (Vector3.Abs(move.V) * 0.25f + new Vector3(0.5f)) * (move.B % 3 == 0 ? -1 : 1);
                    break;
                case Kind.PlaceInWorld:
                    node.Position = move.V * 3;
                    break;
                case Kind.TurnInWorld:
                    node.Rotation = Rotations.FromAngles(move.V * 90);
                    break;
                case Kind.Adopt:
                    // Adopting a node by one of its own descendants would close a loop. An even B
                    // keeps the world pose, an odd one the local pose.
                    if (!other.IsWithin(node))
                        node.SetParent(other, keepWorldPose: move.B % 2 == 0);
                    break;
                case Kind.Switch:
                    if (node != _top)
                        node.SetActive(!node.IsActiveSelf);
                    break;
                case Kind.SwitchCollider:
                    // A multiple of three adds a collider even where there is one, so a node can
                    // carry several.
                    if (node.Get<Collider>() is { } collider && move.B % 3 != 0)
                        collider.IsEnabled = !collider.IsEnabled;
                    else
                        node.Add(new SphereCollider { Radius = 0.1f });
                    break;
                case Kind.RemoveCollider:
                    node.Get<Collider>()?.Remove();
                    break;
                case Kind.SwitchRenderer:
                    // For a node with a renderer, B = 4 toggles RaisesMoves, 5 toggles IsEnabled,
                    // 6 adds a raising renderer and 3 a silent one.
                    if (node.Get<MeshRenderer>() is { } renderer && move.B % 3 != 0)
                    {
                        if (move.B % 2 == 0)
                            renderer.RaisesMoves = !renderer.RaisesMoves;
                        else
                            renderer.IsEnabled = !renderer.IsEnabled;
                    }
                    else
                    {
                        node.Add(new MeshRenderer(ParticleShapes.Disc) { RaisesMoves = move.B % 2 == 0 });
                    }

                    break;
                case Kind.RemoveRenderer:
                    node.Get<MeshRenderer>()?.Remove();
                    break;
                case Kind.Destroy:
                    // Were the top destroyed, the next Step would empty the list and the modulo in
                    // Take would divide by zero.
                    if (node != _top)
                        node.Destroy();
                    break;
                case Kind.AddChild:
                    _nodes.Add(node.AddChild("n" + _nodes.Count, move.V));
                    break;
                case Kind.Read:
                    _ = node.Position;
                    // Reading the position makes the node's renderers due a notice again, so the
                    // model has to follow.
                    Heard(node);
                    break;
                case Kind.Step:
                    _run.Step();
                    _nodes.RemoveAll(n => n.IsDestroyed);
                    break;
                case Kind.Check:
                    Check(node);
                    Heard(node);
                    break;
                case Kind.Query:
                    Query();
                    break;
                case Kind.Look:
                    node.LookAt(move.V * 5);
                    break;
                case Kind.Reshape:
                    if (node.Get<SphereCollider>() is { } sphere)
                        sphere.Center = move.V * 0.01f;
                    break;
                case Kind.Settle:
                    if (node.Get<MeshRenderer>() is { } settling && settling.IsRunning)
                    {
                        // The bounds are read before moves are asked for, so the very next move is
                        // the first since the read.
                        _ = settling.Bounds;
                        settling.RaisesMoves = true;
                        _indexed.Add(settling);
                    }

                    break;
                case Kind.Reorder:
                    // Local leaves sibling order out, so a reorder must not alter
                    // PoseChangedFrame.
                    node.SiblingIndex = move.B;
                    break;
            }
        }

        private void CheckTold(
            Move move, Dictionary<Node, (Vector3, Quaternion, Vector3, Node?)> before,
            Dictionary<MeshRenderer, bool> wasRaising)
        {
            foreach (var renderer in Renderers())
            {
                bool raising = IsRaising(renderer);
                // Two Place moves in a row demand one notice: the first clears the debt, and the
                // second demands nothing unless the pose was read in between.
                if (raising && _mustHear.GetValueOrDefault(renderer) && Moved(renderer.Node, before))
                {
                    Assert.True(_heard.Contains(renderer), $"{renderer} not told of move {move}");
                    _mustHear[renderer] = false;
                }

                // A renderer that has just begun to raise moves is owed the first one, whether or
                // not its pose was read.
                if (raising && !wasRaising.GetValueOrDefault(renderer))
                    _mustHear[renderer] = true;
                if (!raising)
                    _mustHear[renderer] = false;
            }
        }

        public void CheckAll()
        {
            foreach (var node in _nodes)
                Check(node);
            Query();
        }

        public void End()
        {
            // The event is static, so this trial has to leave it before the next one begins. The
            // step then carries out the destruction, which must bring the count to zero.
            MeshRenderer.Changed -= Hear;
            _top.Destroy();
            _run.Step();
            Assert.Equal(0, Scenes.Root.MoveListeners);
        }

        private static (Vector3, Quaternion, Vector3, Node?) Local(Node node) =>
            (node.LocalPosition, node.LocalRotation, node.LocalScale, node.Parent);

        private static bool IsRaising(MeshRenderer renderer) => renderer.IsRunning && renderer.RaisesMoves;

        private bool Moved(Node node, Dictionary<Node, (Vector3, Quaternion, Vector3, Node?)> before)
        {
            // The node moves with any ancestor. A node added by this very move has no renderer
            // yet, so each one passed here has an entry in the snapshot.
            for (var n = node; n != null && n != Scenes.Root; n = n.Parent)
            {
                if (before[n] != Local(n))
                    return true;
            }

            return false;
        }

        private IEnumerable<MeshRenderer> Renderers() =>
            _nodes.SelectMany(n => n.Components.OfType<MeshRenderer>()).Where(r => !r.IsDestroyed).ToList();

        private void Heard(Node node)
        {
            // Only this node's own renderers: reading its pose says nothing about the poses of its
            // children.
            foreach (var renderer in node.Components.OfType<MeshRenderer>())
                _mustHear[renderer] = IsRaising(renderer);
        }

        private void CheckCounts()
        {
            foreach (var node in _nodes)
            {
                foreach (var component in node.Components)
                {
                    // A collider hears moves whenever it is running, a renderer only if it also
                    // asks to raise them.
                    bool hears = component switch
                    {
                        Collider c => c.IsRunning,
                        MeshRenderer r => IsRaising(r),
                        _ => false,
                    };
                    Assert.True(hears == component.HearsMoves, $"{component} hears {component.HearsMoves}");
                }

                Assert.True(Count(node) == node.MoveListeners, $"count of {node}");
            }

            Assert.Equal(Count(_top), Scenes.Root.MoveListeners);
        }

        private static int Count(Node node) =>
            node.Components.Count(c => c.HearsMoves) + node.Children.Sum(Count);

        private static Matrix4x4 Plain(Node node)
        {
            // System.Numerics multiplies row vectors, so the order is scale, rotation,
            // translation, and then the parent's matrix on the right.
            var matrix = Matrix4x4.CreateScale(node.LocalScale) * Matrix4x4.CreateFromQuaternion(node.LocalRotation);
            matrix.Translation = node.LocalPosition;
            return node.Parent == null ? matrix : matrix * Plain(node.Parent);
        }

        /// <summary>
        /// Quaternions multiply the other way round from the matrices: the right-hand one is
        /// applied first, so the parent stands on the left.
        /// </summary>
        private static Quaternion PlainRotation(Node node) =>
            node.Parent == null ? node.LocalRotation : PlainRotation(node.Parent) * node.LocalRotation;

        private static Vector3 PlainScale(Node node) =>
            node.Parent == null ? node.LocalScale : PlainScale(node.Parent) * node.LocalScale;

        /// <summary>
        /// The latest change along the chain counts: a node changed in frame 3 under a parent
        /// changed in frame 7 gives 7.
        /// </summary>
        private int PlainFrame(Node node) => node == Scenes.Root
            ? 0
            : Math.Max(_changed.GetValueOrDefault(node), PlainFrame(node.Parent!));

        private void Check(Node node)
        {
            var expected = Plain(node);
            var actual = node.LocalToWorld;
            for (int row = 0; row < 4; row++)
            {
                for (int column = 0; column < 4; column++)
                {
                    var (e, a) = (expected[row, column], actual[row, column]);
                    // The tolerance grows with the value: 0.001 near zero, about 0.1 at 100.
                    Assert.True(MathF.Abs(e - a) <= 1e-3f * (1 + MathF.Abs(e)), $"{node}: {expected} vs {actual}");
                }
            }

            // Unequal components of mixed sign show up swapped or mirrored axes.
            var probe = new Vector3(0.3f, -0.7f, 1.1f);
            Near.Equal(expected.Translation, node.Position, 1e-3f);
            Near.Equal(Vector3.Transform(probe, expected), node.PointToWorld(probe), 1e-2f);
            Near.Equal(Vector3.Transform(probe, PlainRotation(node)), node.DirectionToWorld(probe), 1e-3f);
            // Rotations are compared by their effect, since a quaternion and its negative are the
            // same rotation.
            Near.Equal(Vector3.Transform(probe, PlainRotation(node)), Vector3.Transform(probe, node.Rotation), 1e-3f);
            Near.Equal(PlainScale(node), node.WorldScale, 1e-3f);
            Near.Equal(probe, node.DirectionToLocal(node.DirectionToWorld(probe)), 1e-3f);
            Assert.Equal(PlainFrame(node), node.PoseChangedFrame);
        }

        private void Query()
        {
            foreach (var node in _nodes)
            {
                foreach (var collider in node.Components.OfType<Collider>())
                {
                    if (collider.IsDestroyed)
                        continue;

                    // The centre comes from the plain reckoning and not from node.Position, so the
                    // query has to cope with poses that nobody has read since they moved.
                    Physics.OverlapSphere(Plain(node).Translation, 0.01f, LayerMask.All, _found);
                    Assert.True(collider.IsRunning == _found.Contains(collider), $"{collider} at {node}");
                    foreach (var found in _found)
                    {
                        var scale = Vector3.Abs(PlainScale(found.Node));
                        // 0.14 covers the radius of 0.1 plus the centre's offset of up to 0.035,
                        // and 0.011 the query's own radius with a little slack. At scale 1 the
                        // limit is 0.151.
                        float reach = 0.14f * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)) + 0.011f;
                        float distance = Vector3.Distance(Plain(found.Node).Translation, Plain(node).Translation);
                        Assert.True(distance < reach, $"{found} found {distance} away");
                    }
                }
            }
        }
    }
}
