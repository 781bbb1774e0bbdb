using static Tillhaven.Content.Joints;

namespace Tillhaven.Content;

/// <summary>The states of the people who keep a post.</summary>
public static class VillagerClips
{
    public static AnimationSet Set => field ??= new(new("Idle", Beckon()), new("Happy", StandingClips.Dance()));

    /// <summary>Hands on the belly and a look around, with a wave now and then.</summary>
    private static AnimationClip Beckon() => StandingClips.Breathing(5)
        .Turn(
            Head,
            yaw: [(0.05f, 0), (0.13f, -24), (0.28f, -24), (0.38f, 20), (0.5f, 20), (0.58f, 0)],
            roll: [(0.56f, 0), (0.64f, 9), (0.86f, 9), (0.94f, 0)])
        .Hand(Side.Left, 0.33f, 0.18f, 0.34f)
        .Hand(
            Side.Right,
            x:
            [
                (0.56f, 0.33f),
                (0.63f, 0.8f),
                (0.68f, 0.6f),
                (0.73f, 0.8f),
                (0.78f, 0.6f),
                (0.83f, 0.8f),
                (0.94f, 0.33f),
            ],
            y: [(0.56f, 0.18f), (0.64f, 0.86f), (0.84f, 0.86f), (0.94f, 0.18f)],
            z: [(0.56f, 0.34f), (0.64f, 0.18f), (0.84f, 0.18f), (0.94f, 0.34f)])
        .Blink(0.33f);
}
