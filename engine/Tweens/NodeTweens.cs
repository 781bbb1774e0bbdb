/*
 * Starts tweens that move, turn, scale, punch or shake a node. Static channels, shared between
 * nodes, say how a property is read and written. The plain tweens hand a channel an end value
 * through To, while paths, punches and shakes take a motion from Tweens.Begin, set it up and wrap
 * it in a Tween handle. In both cases the node becomes the motion's target, which is how
 * KillTweens finds it.
 */
namespace Tillhaven.Engine;

/// <summary>Tweens of a node's pose. Each has the node as its target.</summary>
public static class NodeTweens
{
    /// <summary>
    /// Swings per second, not per tween: 10 over half a second gives 5 swings. WobbleMotion makes
    /// at least 2.
    /// </summary>
    private const int DefaultVibrato = 10;
    /// <summary>
    /// In degrees: the most by which a shake's next swing may stray from the line of the last one.
    /// </summary>
    private const float DefaultRandomness = 90;

    private static readonly TweenChannel<Node> Position = Vector(n => n.Position, (n, v) => n.Position = v);
    private static readonly TweenChannel<Node> Local = Vector(n => n.LocalPosition, (n, v) => n.LocalPosition = v);
    private static readonly TweenChannel<Node> Scale = Vector(n => n.LocalScale, (n, v) => n.LocalScale = v);
    /// <summary>
    /// Static fields are set in the order they are written, so the axis arrays must stay below the
    /// channels they wrap. Above them, Axes would capture null and its channels would fail at their
    /// first read or write.
    /// </summary>
    private static readonly TweenChannel<Node>[] PositionAxes = Axes(Position);
    private static readonly TweenChannel<Node>[] LocalAxes = Axes(Local);

    /// <summary>
    /// Being angular, this channel has its end moved to the nearest equal angle when a ValueMotion
    /// begins. Punches and shakes ignore that flag and add their offsets, in degrees, to the angles
    /// they start from.
    /// </summary>
    private static readonly TweenChannel<Node> LocalAngles =
        TweenChannel<Node>.OfVector3(n => n.LocalAngles, (n, v) => n.LocalAngles = v, isAngular: true);

    private static readonly TurnChannel Rotation = new(n => n.Rotation, (n, q) => n.Rotation = q);
    private static readonly TurnChannel LocalRotation = new(n => n.LocalRotation, (n, q) => n.LocalRotation = q);

    extension(Node node)
    {
        public Tween TweenPosition(Vector3 end, float seconds) => Position.To(node, end, seconds);

        public Tween TweenX(float end, float seconds) => PositionAxes[0].To(node, end, seconds);

        public Tween TweenY(float end, float seconds) => PositionAxes[1].To(node, end, seconds);

        public Tween TweenZ(float end, float seconds) => PositionAxes[2].To(node, end, seconds);

        public Tween TweenLocalPosition(Vector3 end, float seconds) => Local.To(node, end, seconds);

        public Tween TweenLocalX(float end, float seconds) => LocalAxes[0].To(node, end, seconds);

        public Tween TweenLocalY(float end, float seconds) => LocalAxes[1].To(node, end, seconds);

        public Tween TweenLocalZ(float end, float seconds) => LocalAxes[2].To(node, end, seconds);

        public Tween TweenScale(Vector3 end, float seconds) => Scale.To(node, end, seconds);

        // The one number fills the whole vector, so the three axes end at the same scale.
        public Tween TweenScale(float end, float seconds) => Scale.To(node, end, seconds);

        // The quaternion travels as a plain Vector4, and TurnChannel turns it back into a rotation
        // to blend and to write.
        public Tween TweenRotation(Quaternion end, float seconds) => Rotation.To(node, end.AsVector4(), seconds);

        public Tween TweenLocalRotation(Quaternion end, float seconds) =>
            LocalRotation.To(node, end.AsVector4(), seconds);

        /// <summary>Turns pitch, yaw and roll each the shorter way, or any distance when made relative.</summary>
        public Tween TweenLocalAngles(Vector3 end, float seconds) => LocalAngles.To(node, end, seconds);

        /// <summary>
        /// Moves through world points. The place where it starts is waypoint 0, and is put before the given
        /// points unless it is the first of them.
        /// </summary>
        public Tween TweenPath(ReadOnlySpan<Vector3> points, float seconds, Action<int>? waypointReached = null)
        {
            // Begin already lists the motion as playing, but it gets no time until a later step,
            // so it can still be aimed here. Aim copies the points, so the caller's span need not
            // outlive this call.
            var motion = Tweens.Begin<PathMotion>(node, seconds);
            motion.Aim(node, points, waypointReached);
            return new Tween(motion);
        }

        // The punch is added to the scale found at the start, and the last offset is zero, so the
        // scale returns there. At 10 swings per second over 0.5 seconds and elasticity 1, the
        // peaks are 1, -0.8, 0.6 and -0.4 times the punch. A lower elasticity shrinks only the
        // backward swings.
        public Tween TweenPunchScale(
            Vector3 punch, float seconds, int vibrato = DefaultVibrato, float elasticity = 1) =>
            Punch(Scale, node, punch, seconds, vibrato, elasticity);

        public Tween TweenPunchRotation(
            Vector3 punch, float seconds, int vibrato = DefaultVibrato, float elasticity = 1) =>
            Punch(LocalAngles, node, punch, seconds, vibrato, elasticity);

        // Strength scales the random direction axis by axis, so a zero keeps that axis still.
        // Without fade the swings keep their full strength until the last one returns to rest.
        public Tween TweenShakeRotation(
            Vector3 strength,
            float seconds,
            int vibrato = DefaultVibrato,
            float randomness = DefaultRandomness,
            bool fade = true) => Shake(LocalAngles, node, strength, seconds, vibrato, randomness, fade);
    }

    /// <summary>Ends the tweens of a node or a component, where they are or else at their end values.</summary>
    public static void KillTweens(this ISceneObject target, bool complete = false) => Tweens.Kill(target, complete);

    private static Tween Punch(
        TweenChannel channel, Node node, Vector3 punch, float seconds, int vibrato, float elasticity)
    {
        // Begin must come before Punch, which works out the number of swings from the duration
        // that Begin sets. Shake below depends on the same order.
        var motion = Tweens.Begin<WobbleMotion>(node, seconds);
        motion.Punch(channel, node, punch, vibrato, elasticity);
        return new Tween(motion);
    }

    private static Tween Shake(
        TweenChannel channel, Node node, Vector3 strength, float seconds, int vibrato, float randomness, bool fade)
    {
        var motion = Tweens.Begin<WobbleMotion>(node, seconds);
        motion.Shake(channel, node, strength, vibrato, randomness, fade);
        return new Tween(motion);
    }

    private static TweenChannel<Node> Vector(Func<Node, Vector3> read, Action<Node, Vector3> write) =>
        TweenChannel<Node>.OfVector3(read, write);

    /// <summary>
    /// Makes one channel each for X, Y and Z. A write reads the whole vector afresh and replaces
    /// one element, so tweens of different axes can run on a node together without undoing each
    /// other.
    /// </summary>
    private static TweenChannel<Node>[] Axes(TweenChannel whole) =>
    [
        .. Enumerable.Range(0, 3).Select(axis => new TweenChannel<Node>(
            node => new Vector4(whole.Read(node)[axis]),
            (node, value) => whole.Write(node, whole.Read(node).WithElement(axis, value.X)))),
    ];

    private sealed class TurnChannel(Func<Node, Quaternion> read, Action<Node, Quaternion> write)
        : TweenChannel<Node>(node => read(node).AsVector4(), (node, value) => write(node, value.AsQuaternion()))
    {
        /// <summary>
        /// Slerp follows the arc between two rotations, where the inherited straight blend would
        /// cut across it and turn unevenly. Normalizing keeps rounding from leaving a quaternion
        /// that is not of unit length.
        /// </summary>
        internal override Vector4 Blend(Vector4 from, Vector4 to, float amount) =>
            Quaternion.Normalize(Quaternion.Slerp(from.AsQuaternion(), to.AsQuaternion(), amount)).AsVector4();
    }
}
