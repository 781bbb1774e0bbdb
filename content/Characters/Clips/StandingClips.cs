using static Tillhaven.Content.Joints;

namespace Tillhaven.Content;

/// <summary>What a farmer does on the spot.</summary>
internal static class StandingClips
{
    /// <summary>Breathing, a shift of weight and a glance each way.</summary>
    public static AnimationClip Idle() => Breathing(4)
        .Turn(Head, Curve.Wave(2, 3, 0.2f), [(0.2f, 0), (0.28f, 22), (0.5f, 22), (0.6f, -18), (0.8f, -18), (0.9f, 0)])
        .Hands(Curve.Wave(0.015f, 3, 0.1f, 0.53f), Curve.Wave(0.02f, 3, 0.1f, 0.08f), 0.08f)
        .Blink(0.55f);

    /// <summary>A hand on the hip and the scythe held upright, for being looked at.</summary>
    public static AnimationClip Proud() => Breathing(3.6f)
        .Feet(0.05f, splay: 18)
        .Turn(Head, pitch: 10, roll: Curve.Wave(4))
        .Hand(Side.Left, 0.43f, 0.17f, 0.1f)
        .Hand(Side.Right, 0.7f, 0.2f, 0.2f)
        .Turn(Hand(Side.Right), pitch: -76, yaw: 235)
        .Blink(0.4f);

    /// <summary>Leaning on the scythe and tapping a foot.</summary>
    public static AnimationClip Waiting() => Breathing(3)
        .Turn(Chest, roll: -5)
        .Turn(Head, yaw: Curve.Wave(20), roll: 6)
        .Turn(Foot(Side.Left), pitch: Posing.Hops(-22, 6), yaw: -25)
        .Hand(Side.Left, 0.43f, 0.17f, 0.1f)
        .Hand(Side.Right, 0.68f, 0.26f, 0.25f)
        .Blink(0.5f);

    /// <summary>Face and palms turned up to the rain.</summary>
    public static AnimationClip LookUp() => Breathing(3)
        .Turn(Chest, pitch: -8, yaw: Curve.Wave(10))
        .Turn(Head, pitch: -20, yaw: Curve.Wave(18, lag: 0.1f))
        .Hands(0.68f, Curve.Wave(0.04f, 2, around: 0.5f), 0.28f)
        .Blink(0.7f);

    public static AnimationClip ShakeTree() => AnimationClip.Loop(0.36f)
        .Foot(Side.Left, 0.06f, z: 0.14f)
        .Foot(Side.Right, 0.06f, z: -0.24f, splay: 25)
        .Move(Hips, y: -0.07f, z: Curve.Wave(0.09f))
        .Turn(Chest, pitch: Curve.Wave(9, around: 4))
        .Turn(Head, pitch: Curve.Wave(10, lag: 0.2f, around: -8))
        .Hands(0.2f, 0.48f, Curve.Wave(-0.13f, around: 0.52f))
        .Squint();

    /// <summary>A crouch, a spinning leap, and a flex of both arms.</summary>
    public static AnimationClip Flex() => AnimationClip.Once(2.2f)
        .Move(Figure, y: [(0.11f, 0), (0.22f, 0.9f), (0.33f, 0)])
        .Turn(Figure, yaw: [(0.1f, 0), (0.33f, 360)])
        .Squash(
            Figure, [(0, 1), (0.09f, 0.78f), (0.15f, 1.18f), (0.3f, 1.05f), (0.36f, 0.82f), (0.44f, 1.06f), (0.5f, 1)])
        .Feet(0.1f, splay: 25)
        .Move(Hips, y: [(0, 0), (0.09f, -0.14f), (0.15f, 0), (0.36f, -0.12f), (0.46f, -0.04f)])
        .Turn(Chest, yaw: [(0.46f, 0), (0.56f, 24), (0.66f, 24), (0.76f, -24), (0.86f, -24), (0.96f, 0)])
        .Scale(Chest, [(0.36f, 1), (0.44f, 1.16f), (0.5f, 1.1f), (0.9f, 1.1f), (1, 1)])
        .Hands(
            x: [(0, 0.5f), (0.09f, 0.25f), (0.2f, 0.6f), (0.36f, 0.8f), (0.46f, 0.64f)],
            y: [(0, 0.1f), (0.09f, 0.3f), (0.2f, 1), (0.36f, 0.5f), (0.46f, 0.84f), (0.66f, 0.76f), (0.76f, 0.86f)],
            z: [(0, 0.1f), (0.09f, 0.35f), (0.2f, 0.08f)])
        .At<AnimatorCallingMethods>(0.13f, hook => hook.CallFunction(nameof(PlayerController.ChangeColor)));

    /// <summary>Hopping from side to side with the hands in the air.</summary>
    public static AnimationClip Dance() => AnimationClip.Loop(0.9f)
        .Move(Figure, y: Posing.Hops(0.26f, 2))
        .Turn(Figure, yaw: Curve.Wave(22, lag: 0.25f))
        .Squash(Figure, Curve.Wave(0.07f, cycles: 2, lag: 0.2f, around: 1))
        .Turn(Chest, roll: Curve.Wave(9))
        .Turn(Head, roll: Curve.Wave(9, lag: 0.1f))
        .Foot(Side.Left, 0.04f, [(0, 0), (0.25f, 0.18f), (0.5f, 0)], splay: 20)
        .Foot(Side.Right, 0.04f, [(0.5f, 0), (0.75f, 0.18f), (1, 0)], splay: 20)
        .Hand(Side.Left, 0.68f, Curve.Wave(-0.24f, around: 0.76f), 0.16f)
        .Hand(Side.Right, 0.68f, Curve.Wave(0.24f, around: 0.76f), 0.16f)
        .Squint();

    /// <summary>Feet planted and three slow breaths, for other clips to build on.</summary>
    public static AnimationClip Breathing(float seconds) => AnimationClip.Loop(seconds)
        .Feet()
        .Move(Hips, x: Curve.Wave(0.02f), y: Curve.Wave(0.014f, 3, around: -0.014f))
        .Turn(Chest, roll: Curve.Wave(1.5f))
        .Squash(Chest, Curve.Wave(0.018f, 3, lag: 0.1f, around: 1));
}
