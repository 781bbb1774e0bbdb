/*
 * Builds the animation states of a pet from its Anatomy. The idle state blends standing with three
 * gaits by Speed, and the tricks name Idle as the state that follows them. A bird also gets a
 * flight state on a layer of its own, blended by Height, and whoever makes the animator must give
 * that layer its weight, as PetTemplates does for the parrot. Key times run from 0 to 1 over a
 * clip, whatever its length in seconds.
 */
using static Tillhaven.Content.Anatomy;
using static Tillhaven.Game.AnimalAnimation;

namespace Tillhaven.Content;

/// <summary>The states of the pets. The idle is also how they get about, and every trick returns to it.</summary>
internal static class PetClips
{
    /// <summary>The layer of a bird's flight, which shows by its height.</summary>
    public const int FlightLayer = 1;

    /// <summary>
    /// The wags reach only the standing clip. Gaits are listed by rising speed, and the local Gait
    /// uses one number both to shape the stride and to key it, so the two can't drift apart.
    /// </summary>
    public static AnimationSet For(Anatomy body, int wags)
    {
        (float, AnimationClip)[] gaits =
        [
            (0, AnimalClips.Stand(wags)),
            Gait(speed: 1.5f, seconds: body.IsBird ? 0.3f : 0.45f),
            Gait(speed: 7.5f, seconds: 0.34f),
            Gait(speed: 15, seconds: 0.26f),
        ];
        // Jump and Clicked take their length from the controller's constant, so they stay as long
        // as the game expects when it changes.
        AnimationState[] states =
        [
            new(Idle, Speed, gaits) { BlendRate = 60 },
            new(IdleB, Bow(body)) { Next = Idle },
            new(IdleC, Wonder()) { Next = Idle },
            new(Jump, AnimationClip.Once(PetController.JUMP_ANIM_DURATION).Hop(body, 0.5f)) { Next = Idle },
            new(Clicked, Shake()) { Next = Idle },
            new(Spin, Twirl()) { Next = Idle },
        ];
        return new AnimationSet(body.IsBird ? [.. states, Flight(body)] : states) { Easing = 0.1f };

        (float, AnimationClip) Gait(float speed, float seconds) =>
            (speed, new AnimalGait(body, speed, seconds).ToClip());
    }

    /// <summary>Nose down and tail up, asking to play.</summary>
    private static AnimationClip Bow(Anatomy body)
    {
        // One envelope drives trunk and head, which keeps them in step: over 1.8 seconds it is
        // full from 0.36 to 1.44. The drop is a share of the hip's height, so short legs sink
        // less; a hip at 0.5 goes down by 0.06.
        Curve down = [(0, 0), (0.2f, 1), (0.8f, 1), (1, 0)];
        return AnimationClip.Once(1.8f)
            .Turn(TrunkNode, pitch: down.Times(20), yaw: Curve.Wave(5, cycles: 4))
            .Move(TrunkNode, y: down.Times(-0.12f * body.Hip.Y))
            .Turn(HeadNode, pitch: down.Times(-36))
            .Turn(TailNode, roll: Curve.Wave(34, cycles: 6));
    }

    /// <summary>Looks up, and cocks its head one way and the other.</summary>
    private static AnimationClip Wonder() => AnimationClip.Once(2)
        .Turn(
            HeadNode,
            pitch: [(0, 0), (0.15f, -20), (0.85f, -20), (1, 0)],
            roll: [(0.1f, 0), (0.22f, 24), (0.45f, 24), (0.58f, -24), (0.82f, -24), (1, 0)])
        .Stretch(EyesNode, y: [(0.47f, 1), (0.51f, 0.1f), (0.55f, 1)])
        .Turn(TailNode, roll: Curve.Wave(20, cycles: 3));

    /// <summary>
    /// Trunk and head roll with opposite signs, so the head swings against the body. The eyes have
    /// a constant instead of keys and stay narrowed throughout.
    /// </summary>
    private static AnimationClip Shake() => AnimationClip.Once(PetController.JUMP_ANIM_DURATION)
        .Squash(FigureNode, [(0, 1), (0.25f, 0.85f), (0.6f, 1.1f), (1, 1)])
        .Turn(TrunkNode, roll: Curve.Wave(14, cycles: 2))
        .Turn(HeadNode, roll: Curve.Wave(-26, cycles: 2))
        .Stretch(EyesNode, y: 0.2f);

    /// <summary>Two hops, each with a full turn in the air.</summary>
    private static AnimationClip Twirl() => AnimationClip.Once(2 * PetController.CELEBRATE_ANIM_DURATION)
        .Move(FigureNode, y: Curve.Of(time => 0.7f * float.SinPi(Scalars.InverseLerp(0.15f, 0.85f, time * 2 % 1)), 96))
        .Turn(FigureNode, yaw: [(0.08f, 0), (0.42f, 360), (0.58f, 360), (0.92f, 720)])
        .Squash(FigureNode, Curve.Wave(0.12f, cycles: 2, lag: 0.25f, around: 1))
        .Turn(HeadNode, pitch: -18)
        .Stretch(EyesNode, y: 0.3f)
        .Turn(TailNode, roll: Curve.Wave(30, cycles: 6));

    /// <summary>
    /// Near the ground the state plays an empty loop, which keys no node, and at the ascending
    /// threshold the full flight.
    /// </summary>
    private static AnimationState Flight(Anatomy body)
    {
        // Both loops share this length, so they keep the same beat while they are blended.
        const float seconds = 0.28f;
        // The wings swing 48 degrees about 88, and the trunk bobs half a beat behind them. Turning
        // the head back by 36 offsets most of the trunk's pitch of 42.
        var flying = AnimationClip.Loop(seconds)
            .Flap(Curve.Wave(48, around: 88))
            .Scale(LeftWingNode, 1.4f)
            .Scale(RightWingNode, 1.4f)
            .Move(TrunkNode, y: Curve.Wave(0.05f, lag: 0.5f))
            .Turn(TrunkNode, pitch: 42)
            .Turn(HeadNode, pitch: -36)
            .Turn(TailNode, pitch: -22);
        // The results are dropped here, so this relies on Turn and Stretch changing the clip
        // itself.
        foreach (var leg in body.Legs)
            flying.Turn(leg.Name, pitch: 60).Stretch(leg.Name, y: 0.8f);

        return new AnimationState(
            "Flight", Height, (0.05f, AnimationClip.Loop(seconds)), (FlyingPet.ASCENDING_THRESHOLD, flying))
        {
            Layer = FlightLayer,
        };
    }
}
