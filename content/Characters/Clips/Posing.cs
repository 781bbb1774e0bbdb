namespace Tillhaven.Content;

/// <summary>
/// Shorthand for keying people. Everything is written as for the right side, with x outward, and mirrored for
/// the left. The arms and the legs follow the hands and the feet by themselves.
/// </summary>
internal static class Posing
{
    /// <summary>
    /// Puts a hand at a place seen from the chest: the shoulder is at (0.3, 0.5, 0) and reaches 0.55.
    /// </summary>
    public static AnimationClip Hand(this AnimationClip clip, Side side, Curve x, Curve y, Curve z) =>
        clip.Hand(side, time => side.Mirror(new Vector3(x.At(time), y.At(time), z.At(time))));

    public static AnimationClip Hands(this AnimationClip clip, Curve x, Curve y, Curve z) =>
        clip.Hand(Side.Left, x, y, z).Hand(Side.Right, x, y, z);

    /// <summary>
    /// Holds a shaft in the right hand, with the left one on it <paramref name="leftAlong"/> further up.
    /// </summary>
    public static AnimationClip BothHands(
        this AnimationClip clip, (Curve X, Curve Y, Curve Z) right, Curve pitch, Curve yaw, float leftAlong)
    {
        return clip.Hand(Side.Right, Grip).Turn(Joints.Hand(Side.Right), pitch, yaw).Hand(Side.Left, time =>
            Grip(time) + Rotations.FromAngles(pitch.At(time), yaw.At(time), 0).Turn(Vector3.UnitZ) * leftAlong);

        Vector3 Grip(float time) => new(right.X.At(time), right.Y.At(time), right.Z.At(time));
    }

    /// <summary>Moves a foot from where it stands, and turns its toes outward.</summary>
    public static AnimationClip Foot(
        this AnimationClip clip, Side side, float x = 0, Curve? y = null, Curve? z = null, float splay = 8) =>
        clip.Move(Joints.Foot(side), x * (int)side, y, z).Turn(Joints.Foot(side), yaw: splay * (int)side);

    public static AnimationClip Feet(
        this AnimationClip clip, float x = 0, Curve? y = null, Curve? z = null, float splay = 8) =>
        clip.Foot(Side.Left, x, y, z, splay).Foot(Side.Right, x, y, z, splay);

    public static AnimationClip Blink(this AnimationClip clip, float time)
    {
        float half = 0.09f / clip.Seconds;
        return clip.Stretch(Joints.Eyes, y: [(time - half, 1), (time, 0.1f), (time + half, 1)]);
    }

    /// <summary>Eyes screwed up, with joy or with effort.</summary>
    public static AnimationClip Squint(this AnimationClip clip) => clip.Stretch(Joints.Eyes, 1.05f, 0.35f);

    /// <summary>So many hops from 0 up to <paramref name="height"/>.</summary>
    public static Curve Hops(float height, int count) =>
        Curve.Of(time => height * MathF.Abs(float.SinPi(time * count)));

    public static Curve Times(this Curve curve, float factor) => Curve.Of(time => curve.At(time) * factor);

    private static AnimationClip Hand(this AnimationClip clip, Side side, Func<float, Vector3> place)
    {
        var rest = side.Mirror(Joints.HandRest);
        return clip.Move(Joints.Hand(side), Along(0), Along(1), Along(2));

        Curve Along(int axis) => Curve.Of(time => (place(time) - rest)[axis]);
    }
}
