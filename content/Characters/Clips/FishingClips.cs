using static Tillhaven.Content.Joints;

namespace Tillhaven.Content;

/// <summary>From the cast to the fish in the bag. The rod is in the right hand throughout.</summary>
internal static class FishingClips
{
    private const float ButtOfRod = -0.2f;
    private const float WaitingPitch = -28;

    public static AnimationClip Cast() => Braced(AnimationClip.Once(1.9f))
        .Turn(Chest, [(0, 0), (0.4f, -16), (0.58f, 20), (1, 3)], [(0, 0), (0.4f, 30), (0.58f, -8), (1, 0)])
        .BothHands(
            ([(0, 0.1f), (0.4f, 0.45f), (0.6f, 0.1f)], [(0, 0.3f), (0.4f, 0.8f), (0.6f, 0.3f)], 0.48f),
            pitch: [(0, WaitingPitch), (0.4f, -130), (0.58f, -12), (0.78f, -34), (1, WaitingPitch)],
            yaw: 0,
            ButtOfRod)
        .At<HumanSoundBridge>(0.42f, sounds => sounds.PlayStartFishing());

    public static AnimationClip Wait() => Braced(StandingClips.Breathing(3))
        .Turn(Chest, pitch: 3)
        .BothHands((0.1f, 0.3f, 0.48f), Curve.Wave(2, cycles: 2, around: WaitingPitch), yaw: 0, ButtOfRod)
        .Blink(0.5f);

    /// <summary>Leaning back against the fish and cranking the reel.</summary>
    public static AnimationClip Duel() => Braced(AnimationClip.Loop(0.9f))
        .Move(Hips, y: -0.08f, z: Curve.Wave(0.04f, around: -0.08f))
        .Turn(Chest, Curve.Wave(6, around: -14), Curve.Wave(7, lag: 0.3f))
        .Turn(Head, pitch: 16)
        .BothHands((0.1f, 0.38f, 0.46f), Curve.Wave(7, cycles: 2, around: -38), yaw: 0, ButtOfRod)
        .Hand(Side.Left, 0.08f, Curve.Wave(0.07f, 3, around: 0.34f), Curve.Wave(0.07f, 3, 0.25f, 0.44f))
        .Squint();

    /// <summary>The last heave, then a hand held out for the fish.</summary>
    public static AnimationClip Catch() => RodAside(AnimationClip.Once(1.5f))
        .Move(Figure, y: [(0, 0), (0.12f, 0.3f), (0.24f, 0)])
        .Turn(Chest, pitch: [(0, -14), (0.12f, -24), (0.45f, -4)])
        .Turn(Head, pitch: [(0.1f, 0), (0.45f, -22), (1, -6)])
        .Hand(Side.Left, [(0.2f, 0.3f), (0.7f, 0.75f)], [(0.2f, 0.35f), (0.7f, 0.62f)], 0.3f);

    /// <summary>Shows the fish off at arm's length, out to the side and clear of the face, then puts it away.</summary>
    public static AnimationClip Store() => RodAside(AnimationClip.Once(1.6f))
        .Squash(Figure, [(0, 1), (0.06f, 0.9f), (0.16f, 1.04f), (0.24f, 1)])
        .Turn(Head, yaw: [(0, 0), (0.15f, -35), (0.6f, -35), (1, 0)])
        .Hand(
            Side.Left,
            x: [(0, 0.75f), (0.12f, 0.82f), (0.55f, 0.82f), (0.85f, 0.62f)],
            y: [(0, 0.62f), (0.07f, 0.38f), (0.22f, 0.5f), (0.55f, 0.46f), (0.85f, 0.1f)],
            z: [(0, 0.3f), (0.12f, 0.15f), (0.55f, 0.15f), (0.85f, -0.15f), (1, 0.05f)]);

    // Turned aside, because a rod that points at the camera cannot be seen.
    private static AnimationClip Braced(AnimationClip clip) =>
        clip.Turn(Figure, yaw: 32).Foot(Side.Left, 0.04f, z: 0.16f).Foot(Side.Right, 0.06f, z: -0.16f, splay: 30);

    private static AnimationClip RodAside(AnimationClip clip) =>
        Braced(clip).Hand(Side.Right, 0.56f, 0.36f, 0.3f).Turn(Hand(Side.Right), pitch: -72, yaw: 25);
}
