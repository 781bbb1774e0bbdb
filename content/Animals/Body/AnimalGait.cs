using static Tillhaven.Content.Anatomy;

namespace Tillhaven.Content;

/// <summary>A way of getting about, whose clip moves each planted foot back at exactly the speed given.</summary>
/// <param name="Speed">Over the ground, in units per second.</param>
/// <param name="Seconds">The length of one cycle.</param>
internal sealed record AnimalGait(Anatomy Body, float Speed, float Seconds)
{
    private const float WalkingContact = 0.6f;

    /// <summary>The farthest that a foot can sweep along the ground, in lengths of its leg.</summary>
    private const float LongestSweep = 1.3f;

    private const int Samples = 96;

    private float LegLength => Body.Hip.Y;

    private float Sweep => Math.Min(WalkingContact * Speed * Seconds, LongestSweep * LegLength);

    /// <summary>The share of the cycle for which a foot is down.</summary>
    private float Contact => Sweep / (Speed * Seconds);

    private bool IsRun => Contact < 0.45f;

    public AnimationClip ToClip()
    {
        var clip = IsRun && !Body.IsBird ? Gallop() : Amble();
        foreach (var leg in Body.Legs)
            AddLeg(clip, leg.Name, IsRun ? leg.RunLag : leg.WalkLag);
        return IsRun ? clip.Flap(Curve.Wave(35, cycles: 2, around: 60)) : clip;
    }

    private AnimationClip Amble() => AnimationClip.Loop(Seconds)
        .Move(TrunkNode, y: Curve.Wave(0.04f * LegLength, cycles: 2))
        .Turn(TrunkNode, pitch: IsRun ? 14 : 0, roll: Curve.Wave(Body.IsBird ? 7 : 2.5f, lag: 0.1f))
        .Turn(HeadNode, pitch: Curve.Wave(4, cycles: 2, lag: 0.2f), yaw: Curve.Wave(4))
        .Move(HeadNode, z: Curve.Wave(Body.IsBird ? 0.06f : 0, cycles: 2))
        .Turn(TailNode, roll: Curve.Wave(16, lag: 0.3f));

    private AnimationClip Gallop() => AnimationClip.Loop(Seconds)
        .Move(TrunkNode, y: Curve.Wave(0.13f * LegLength, lag: 0.6f, around: 0.1f * LegLength))
        .Turn(TrunkNode, pitch: Curve.Wave(7, lag: -0.1f))
        .Squash(TrunkNode, Curve.Wave(0.04f, lag: 0.5f, around: 1))
        .Turn(HeadNode, pitch: Curve.Wave(-8, lag: 0.05f, around: -6))
        .Turn(TailNode, pitch: Curve.Wave(18, lag: 0.2f, around: Body.Tail.Bounds.Center.Y < 0 ? 55 : -30));

    // A leg is one piece: it points at its foot, and stretches or shrinks to reach it.
    private void AddLeg(AnimationClip clip, string leg, float lag) => clip
        .Turn(leg, pitch: Curve.Of(time => Pitch(FootAt(time - lag)), Samples))
        .Stretch(leg, y: Curve.Of(time => FootAt(time - lag).Length() / LegLength, Samples));

    private static float Pitch(Vector3 foot) => -float.RadiansToDegrees(MathF.Atan2(foot.Z, -foot.Y));

    /// <summary>Where the foot is, seen from its hip. It lands at time 0.</summary>
    private Vector3 FootAt(float time)
    {
        time = Scalars.Repeat(time, 1);
        if (time < Contact)
            return new Vector3(0, -LegLength, Sweep * (0.5f - time / Contact));

        float swing = Scalars.InverseLerp(Contact, 1, time);
        float lift = (IsRun ? 0.42f : 0.25f) * float.SinPi(swing);
        float overreach = IsRun ? 0.25f * LegLength * float.SinPi(2 * swing) : 0;
        return new Vector3(0, LegLength * (lift - 1), -Sweep / 2 * float.CosPi(swing) - overreach);
    }
}
