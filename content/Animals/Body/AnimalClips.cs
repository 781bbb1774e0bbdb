using static Tillhaven.Content.Anatomy;

namespace Tillhaven.Content;

/// <summary>What animals do on the spot. The clips suit any <see cref="Anatomy"/>.</summary>
internal static class AnimalClips
{
    private static readonly Curve Pecks =
        [(0, 0.2f), (0.14f, 1), (0.24f, 0.5f), (0.34f, 1), (0.44f, 0.5f), (0.54f, 1), (0.8f, 0.2f)];

    /// <summary>Breathes, blinks, looks to either side and swings its tail so many times.</summary>
    public static AnimationClip Stand(int wags = 3) => AnimationClip.Loop(5)
        .Squash(TrunkNode, Curve.Wave(0.018f, cycles: 3, around: 1))
        .Turn(
            HeadNode,
            pitch: Curve.Wave(2, cycles: 3, lag: 0.2f, around: -6),
            yaw: [(0.15f, 0), (0.24f, 22), (0.42f, 20), (0.54f, -20), (0.72f, -18), (0.8f, 0)],
            roll: [(0.26f, 0), (0.3f, -8), (0.42f, -8), (0.5f, 0)])
        .Stretch(EyesNode, y: [(0.1f, 1), (0.115f, 0.1f), (0.13f, 1), (0.62f, 1), (0.635f, 0.1f), (0.65f, 1)])
        .Turn(TailNode, roll: Curve.Wave(22, wags));

    /// <summary>Lowers its head to the grass and chews, or pecks if it is a bird.</summary>
    public static AnimationClip Feed(Anatomy body) => body.IsBird
        ? AnimationClip.Loop(1.3f)
            .Turn(TrunkNode, pitch: Pecks.Times(52))
            .Turn(HeadNode, pitch: Pecks.Times(35))
        : AnimationClip.Loop(2.4f)
            .Turn(TrunkNode, pitch: 7)
            .Move(HeadNode, y: -0.36f * body.Neck.Y, z: 0.1f)
            .Turn(HeadNode, pitch: Curve.Wave(5, cycles: 5, around: 34), roll: Curve.Wave(5))
            .Stretch(EyesNode, y: 0.45f)
            .Turn(TailNode, roll: Curve.Wave(28, cycles: 2));

    /// <summary>A hop for joy, with its legs flung out.</summary>
    public static AnimationClip Hop(this AnimationClip clip, Anatomy body, float height)
    {
        foreach (var leg in body.Legs)
            clip.Turn(leg.Name, pitch: [(0.2f, 0), (0.5f, leg.Joint.Z > 0 ? -32 : 32), (0.82f, 0)]);

        return clip
            .Move(FigureNode, y: Curve.Of(time => height * float.SinPi(Scalars.InverseLerp(0.18f, 0.84f, time))))
            .Squash(FigureNode, [(0, 1), (0.14f, 0.84f), (0.32f, 1.12f), (0.72f, 1.02f), (0.88f, 0.86f), (1, 1)])
            .Turn(HeadNode, pitch: [(0, 0), (0.14f, 10), (0.45f, -22), (0.88f, 8), (1, 0)])
            .Turn(TailNode, roll: Curve.Wave(30, cycles: 2))
            .Flap([(0.1f, 0), (0.3f, 95), (0.5f, 30), (0.7f, 95), (0.95f, 0)]);
    }

    /// <summary>Raises both wings, if it has any, by so many degrees.</summary>
    public static AnimationClip Flap(this AnimationClip clip, Curve spread) =>
        clip.Turn(RightWingNode, roll: spread).Turn(LeftWingNode, roll: spread.Times(-1));

    /// <summary>The states of an animal that flees at <paramref name="speed"/> and strolls at a tenth of it.</summary>
    public static AnimationSet ForFarm(Anatomy body, float speed)
    {
        float stroll = speed * AnimalController.WalkingShare;
        float legLength = body.Hip.Y;
        (float, AnimationClip)[] gaits =
        [
            (0, Stand()),
            (stroll, new AnimalGait(body, stroll, 0.3f + 1.3f * legLength).ToClip()),
            (speed, new AnimalGait(body, speed, 0.2f + 0.45f * legLength).ToClip()),
        ];
        return new AnimationSet(
            new(AnimalAnimation.Idle, Stand()),
            new(AnimalAnimation.Walk, AnimalAnimation.Speed, gaits) { BlendRate = 8 * speed },
            new(AnimalAnimation.Run, AnimalAnimation.Speed, gaits) { BlendRate = 8 * speed },
            new(AnimalAnimation.Munch, Feed(body)),
            new(AnimalAnimation.Jump, AnimationClip.Loop(0.66f).Hop(body, 0.55f)));
    }
}
