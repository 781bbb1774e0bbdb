using static Tillhaven.Content.Joints;

namespace Tillhaven.Content;

/// <summary>On the bike, and in and out of the truck that brings a new farmer.</summary>
internal static class RidingClips
{
    // The clip is played at the speed over the ground, so its length is a distance.
    private const float UnitsPerTurnOfPedals = 6;

    public static AnimationClip Pedal(float lean)
    {
        var clip = AnimationClip.Loop(UnitsPerTurnOfPedals)
            .Turn(Figure, roll: Curve.Wave(2, around: lean))
            .Move(Hips, y: 0.36f, z: -0.24f)
            .Turn(Chest, pitch: 20, roll: Curve.Wave(-3))
            .Turn(Head, pitch: -16, yaw: -lean)
            .Hands(0.34f, 0.42f, 0.55f)
            .Turn(BikeModel.Crank, pitch: Curve.Linear((0, 0), (1, 360)));
        foreach (var side in BothSides)
        {
            float reach = BikeModel.CrankLength * (int)side;
            var height = Curve.Wave(reach, lag: -0.25f, around: BikeModel.CrankHeight + 0.02f);
            clip.Foot(side, 0.03f, height, Curve.Wave(reach, around: -0.08f), splay: 0);
        }

        return clip;
    }

    /// <summary>Seated, jolted by the road and waving.</summary>
    public static AnimationClip Passenger() => AnimationClip.Loop(1.2f)
        .Move(Hips, y: Curve.Wave(0.025f, cycles: 4, around: -0.4f))
        .Feet(0.05f, 0.08f, 0.42f, splay: 15)
        .Turn(Head, pitch: 8, roll: Curve.Wave(6))
        .Hand(Side.Left, 0.42f, 0.1f, 0.3f)
        .Hand(Side.Right, Curve.Wave(0.12f, cycles: 3, around: 0.68f), 0.9f, 0.15f);

    /// <summary>A twirling leap on the spot; the set moves the figure to where it lands.</summary>
    public static AnimationClip JumpOff() => AnimationClip.Once(0.9f)
        .Move(Figure, y: [(0.15f, 0), (0.48f, 1), (0.8f, 0)])
        .Turn(Figure, yaw: [(0.15f, 0), (0.8f, 360)])
        .Squash(Figure, [(0, 1), (0.12f, 0.8f), (0.28f, 1.15f), (0.76f, 1), (0.86f, 0.8f), (1, 1)])
        .Feet(0.06f, [(0.2f, 0), (0.48f, 0.22f), (0.76f, 0)])
        .Hands(0.66f, [(0, 0.1f), (0.4f, 0.95f), (0.86f, 0.4f)], 0.1f);
}
