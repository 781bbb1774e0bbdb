using static Tillhaven.Content.Joints;

namespace Tillhaven.Content;

/// <summary>
/// A way of getting about, from which a clip is worked out whose planted foot moves back at exactly
/// <paramref name="Speed"/>. In every gait the right foot is under the body at time 0, so they blend in step.
/// </summary>
/// <param name="Speed">Over the ground, in units per second.</param>
/// <param name="Travel">How far the body moves while one foot is down.</param>
/// <param name="Contact">The share of the cycle for which a foot is down.</param>
/// <param name="Vigour">From 0 to 1: the lift of the feet, the bounce, the lean and the swing of the arms.</param>
internal sealed record Gait(float Speed, float Travel, float Contact, float Vigour)
{
    public AnimationClip ToClip()
    {
        var clip = AnimationClip.Loop(Travel / Contact / Speed)
            .Move(Hips, y: Curve.Wave(0.07f * Vigour, cycles: 2, lag: 0.3f, around: 0.06f * Vigour - 0.04f))
            .Turn(Hips, pitch: 11 * Vigour, roll: Curve.Wave(3, lag: 0.75f))
            .Turn(Chest, yaw: Curve.Wave(-16 * Vigour))
            .Squash(Chest, Curve.Wave(0.04f * Vigour, cycles: 2, lag: 0.25f, around: 1))
            .Turn(Head, Curve.Wave(3 * Vigour, cycles: 2, around: -9 * Vigour), Curve.Wave(13 * Vigour));
        AddSide(clip, Side.Right, lag: 0);
        AddSide(clip, Side.Left, lag: 0.5f);
        return clip;
    }

    private void AddSide(AnimationClip clip, Side side, float lag)
    {
        clip.Foot(side, -0.02f, Curve.Of(time => FootAt(time - lag).Y), Curve.Of(time => FootAt(time - lag).Z), 3)
            .Turn(Foot(side), Curve.Of(time => 55 * Vigour * float.SinPi(2 * Swing(time - lag))));

        var ahead = Curve.Wave(0.36f * Vigour, lag: lag, around: 0.08f);
        var raised = Curve.Of(time => 0.06f + 0.16f * Vigour + 0.35f * Math.Max(0, ahead.At(time)));
        clip.Hand(side, Curve.Wave(-0.05f, lag: lag, around: 0.5f), raised, ahead);

        float landing = Scalars.Repeat(lag - Contact / 2, 1);
        clip.At<HumanSoundBridge>(landing, sounds => sounds.PlayFootStep());
        if (Contact < 0.4f)
            clip.At<Stride>(lag + Contact / 2, stride => stride.KickUpDust());
    }

    private float SinceLanding(float time) => Scalars.Repeat(time + Contact / 2, 1);

    /// <summary>How far the foot is through the air, from 0 to 1; 0 while it is down.</summary>
    private float Swing(float time) => Scalars.InverseLerp(Contact, 1, SinceLanding(time));

    private Vector3 FootAt(float time)
    {
        float swing = Swing(time);
        if (swing == 0)
            return new Vector3(0, 0, Travel * (0.5f - SinceLanding(time) / Contact));

        // The foot trails behind after it leaves, and reaches ahead before it lands.
        float ahead = -Travel / 2 * float.CosPi(swing) - 0.22f * Vigour * Vigour * float.SinPi(2 * swing);
        return new Vector3(0, 0.34f * Vigour * MathF.Pow(Math.Max(0, float.SinPi(swing)), 0.7f), ahead);
    }
}
