using static Tillhaven.Content.Joints;

namespace Tillhaven.Content;

/// <summary>Field work. These key nothing below the waist, so they play over standing, walking and running.</summary>
internal static class WorkClips
{
    /// <summary>The right hand dips into the bag, winds up across the body, and flings the seeds out wide.</summary>
    public static AnimationClip Sow()
    {
        Curve twist = [(0, 34), (0.12f, 36), (0.5f, -20), (0.74f, -34), (0.9f, 22), (1, 34)];
        return AnimationClip.Loop(0.6f)
            .Turn(Chest, yaw: twist, roll: twist.Times(0.12f))
            .Turn(Head, pitch: -6, yaw: twist.Times(-0.7f))
            .Hand(Side.Left, 0.42f, 0.12f, 0.36f)
            .Hand(
                Side.Right,
                x: [(0, 0.82f), (0.12f, 0.8f), (0.5f, -0.08f), (0.74f, -0.06f), (0.87f, 0.42f), (1, 0.82f)],
                y: [(0, 0.66f), (0.12f, 0.66f), (0.5f, 0.3f), (0.74f, 0.44f), (0.87f, 0.5f), (1, 0.66f)],
                z: [(0, 0.3f), (0.12f, 0.22f), (0.34f, 0.45f), (0.74f, 0.38f), (0.87f, 0.62f), (1, 0.3f)])
            .Squash(SkinBuilder.SeedBagHolder, [(0.4f, 1), (0.52f, 0.86f), (0.68f, 1.08f), (0.85f, 1)])
            .At<FXTrigger>(0.84f, trigger => trigger.TriggerFX())
            .At<HumanSoundController>(0.84f, sounds => sounds.Seeding());
    }

    /// <summary>The can is held out, tipped, and swept from side to side.</summary>
    public static AnimationClip Pour() => AnimationClip.Loop(1.1f)
        .Turn(Chest, yaw: Curve.Wave(32), roll: Curve.Wave(-4))
        .Turn(Head, pitch: -4, yaw: Curve.Wave(-12, lag: 0.1f), roll: Curve.Wave(6))
        .BothHands(
            (0.14f, Curve.Wave(0.03f, cycles: 2, around: 0.52f), 0.6f),
            Curve.Wave(6, cycles: 2, lag: 0.2f, around: 28),
            Curve.Wave(16, lag: 0.08f),
            leftAlong: -0.2f)
        .Hand(Side.Left, 0.1f, 0.36f, 0.42f)
        .At<WateringCan>(0.1f, can => can.Active())
        .At<WateringCan>(0.9f, can => can.Desactive());

    /// <summary>Two cuts, forehand and backhand, each wound up slowly and let go fast.</summary>
    public static AnimationClip Reap()
    {
        Curve sweep = [(0, 0.85f), (0.1f, 1), (0.3f, -0.9f), (0.5f, -0.85f), (0.6f, -1), (0.8f, 0.9f), (1, 0.85f)];
        Curve dip = [(0, 2), (0.1f, -4), (0.21f, 20), (0.5f, 2), (0.6f, -4), (0.71f, 20), (1, 2)];
        var clip = AnimationClip.Loop(0.8f)
            .Turn(Chest, dip.Times(0.4f), sweep.Times(52), sweep.Times(6))
            .Turn(Head, yaw: sweep.Times(-34))
            .BothHands((sweep.Times(0.14f), 0.24f, 0.52f), dip.Times(0.7f), sweep.Times(38), leftAlong: -0.2f)
            .Turn(Grip, pitch: -CarryPitch, roll: [(0.34f, 0), (0.56f, -180), (0.82f, -180), (1, 0)]);
        foreach (float cut in (float[])[0.15f, 0.65f])
        {
            clip.At<SlashRotation>(cut, slash => slash.ReverseSlashRotation())
                .At<HumanSoundBridge>(cut, sounds => sounds.PlaySwing());
        }

        return clip;
    }

    public static AnimationClip Stoop() => AnimationClip.Loop(1).Turn(Waist, pitch: 12);
}
