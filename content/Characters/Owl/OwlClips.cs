using static Tillhaven.Content.OwlModel;

namespace Tillhaven.Content;

/// <summary>The owl's states. It plays them at less than half speed, except when it flees.</summary>
internal static class OwlClips
{
    public static AnimationSet Set => field ??= new(new("Idle C", Perch()), new("Swim/Fly", Fly())) { Easing = 0.2f };

    /// <summary>Cocks its head one way and the other, blinks, and ruffles its wings.</summary>
    private static AnimationClip Perch() => AnimationClip.Loop(1.8f)
        .Squash(Trunk, Curve.Wave(0.025f, cycles: 3, around: 1))
        .Turn(Head, roll: [(0.08f, 0), (0.14f, 20), (0.32f, 18), (0.4f, -18), (0.58f, -16), (0.64f, 0)])
        .Stretch(Eyes, y: [(0.33f, 1), (0.36f, 0.08f), (0.39f, 1), (0.9f, 1), (0.93f, 0.08f), (0.96f, 1)])
        .Move(Trunk, y: [(0.72f, 0), (0.77f, 0.14f), (0.82f, 0)])
        .Wings([(0.68f, 10), (0.74f, 70), (0.78f, 25), (0.82f, 55), (0.9f, 10)]);

    private static AnimationClip Fly() => AnimationClip.Loop(0.2f)
        .Move(Trunk, y: Curve.Wave(0.1f, lag: 0.6f, around: 0.1f))
        .Turn(Trunk, pitch: Curve.Wave(4, around: 32))
        .Turn(Head, pitch: Curve.Wave(-4, around: -18))
        .Wings(Curve.Wave(48, around: 92))
        .Scale(WingOn(Side.Left), 1.55f)
        .Scale(WingOn(Side.Right), 1.55f);

    private static AnimationClip Wings(this AnimationClip clip, Curve spread) =>
        clip.Turn(WingOn(Side.Right), roll: spread).Turn(WingOn(Side.Left), roll: spread.Times(-1));
}
