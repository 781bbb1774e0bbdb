/*
 * Composes the reveal as one animation clip, built at the first read of Set and kept. Rumble moves
 * the barn, animals and cannons, Drive the truck and its guest, Film the camera, and Cues calls
 * GachaRoot for sounds and effects; each takes the clip and hands it on. They stay in step only
 * through the shared time constants. Keys and Cue turn seconds into fractions of Length, so no
 * time may lie beyond it.
 */
using static Tillhaven.Content.RevealSet;

namespace Tillhaven.Content;

/// <summary>
/// The show: the barn rumbles and startles the animals, the doors fly open, the truck rolls out, and its passenger
/// leaps to the front. Times are in seconds.
/// </summary>
internal static class RevealClip
{
    private const float Length = 7.6f;
    private const float Moo = 1.25f;
    private const float Bleat = 2.3f;
    private const float Honk = 3.05f;
    private const float Burst = 3.5f;
    private const float Parked = 4.4f;
    private const float Leap = 4.6f;
    /// <summary>
    /// With Leap at 4.6 these come to 4.74, 5.32 and 7.15, and they move along with it. Settled
    /// must stay below Length.
    /// </summary>
    private const float TakeOff = Leap + 0.14f;
    private const float Landing = Leap + 0.72f;
    private const float Settled = Leap + 2.55f;

    private const float ParkedX = 0.15f;
    private const float ParkedZ = 0.7f;
    private const float ParkedYaw = 156;
    private const float SeatHeight = 0.5f;

    /// <summary>
    /// Moo and Bleat come 0.4 after the first two knocks, just as those jolts end. They are written
    /// out separately, so move them together.
    /// </summary>
    private static readonly float[] Knocks = [0.85f, 1.9f, 2.95f];

    public static AnimationSet Set => field ??= new(new AnimationState(
        GachaRoot.Show, AnimationClip.Once(Length).Rumble().Drive().Film().Cues()));

    private static Curve Keys(params (float Seconds, float Value)[] keys) =>
        Curve.Smooth([.. keys.Select(key => (key.Seconds / Length, key.Value))]);

    /// <summary>A kick away from <paramref name="rest"/> at each of these times, with a small rebound.</summary>
    private static Curve Jolts(float rest, float kick, params float[] times) => Keys(
    [
        .. times.SelectMany<float, (float, float)>(time =>
            [(time, rest), (time + 0.1f, rest + kick), (time + 0.24f, rest - kick / 2), (time + 0.4f, rest)]),
    ]);

    /// <summary>
    /// Times must ascend and lie at least 0.4 apart, so that one hop lands before the next begins.
    /// A hop at 1.25 peaks at 1.45 and lands at 1.65.
    /// </summary>
    private static Curve Hops(params float[] times) =>
        Keys([.. times.SelectMany<float, (float, float)>(time => [(time, 0), (time + 0.2f, 0.6f), (time + 0.4f, 0)])]);

    extension(AnimationClip clip)
    {
        private AnimationClip Rumble()
        {
            // Each knock opens the doors by 16 degrees for a moment. The key at Burst holds them
            // shut until then; they overshoot to 160, swing back to 125 and rest at 145. The right
            // door samples the same curve negated, so only this one needs editing.
            var swing = Keys(
            [
                .. Knocks.SelectMany<float, (float, float)>(time => [(time, 0), (time + 0.1f, 16), (time + 0.3f, 0)]),
                (Burst, 0), (Burst + 0.18f, 160), (Burst + 0.4f, 125), (Burst + 0.7f, 145),
            ]);
            // The negative kick squeezes first: 0.75 at 5.37, then 1.125 at 5.51, around the
            // landing.
            var recoil = Jolts(1, -0.25f, Landing - 0.05f);
            return clip
                .Squash(Garage, Jolts(1, 0.08f, [.. Knocks, Burst]))
                .Turn("LeftDoor", yaw: swing)
                .Turn("RightDoor", yaw: Curve.Of(time => -swing.At(time), samples: 300))
                .Move(Cow, y: Hops(Moo, Burst + 0.1f, Landing))
                .Move(Sheep, y: Hops(Bleat, Burst + 0.2f, Landing + 0.1f))
                .Squash($"{Side.Left}{Cannon}", recoil)
                .Squash($"{Side.Right}{Cannon}", recoil);
        }

        // Until Parked the guest has the truck's own x, z and yaw keys, which makes it ride along,
        // so change both together. Its keys at TakeOff repeat the parked values to hold it in
        // place while it begins to rise at Leap.
        private AnimationClip Drive() => clip
            .Move(Truck, x: Keys((Burst + 0.45f, 0), (Parked, ParkedX)), z: Keys((Burst, GarageZ), (Parked, ParkedZ)))
            .Turn(Truck, Jolts(0, 7, Parked - 0.15f), Keys((Burst + 0.45f, 180), (Parked, ParkedYaw)))
            .Squash(Truck, Jolts(1, -0.12f, Leap))
            .Move(
                Guest,
                x: Keys((Burst + 0.45f, 0), (Parked, ParkedX), (TakeOff, ParkedX), (Landing, Mark.X)),
                y: Keys((Leap, SeatHeight), (Leap + 0.4f, 1.3f), (Landing, 0)),
                z: Keys((Burst, GarageZ), (Parked, ParkedZ), (TakeOff, ParkedZ), (Landing, Mark.Z)))
            .Turn(Guest, yaw: Keys((Burst + 0.45f, 180), (Parked, ParkedYaw), (TakeOff, ParkedYaw), (Landing, 170)));

        // The camera closes in until the burst, backs off for the truck, keeps its distance
        // through the leap and closes in again after the landing.
        private AnimationClip Film() => clip
            .Move(
                Eye,
                y: Keys((0, 4.2f), (Burst, 3.4f), (Landing, 2.9f), (Landing + 0.8f, 2.5f)),
                z: Keys((0, -11), (Burst, -9), (Parked, -11), (Landing, -11), (Landing + 0.8f, -9.6f)))
            .Turn(Eye, pitch: Keys((0, 7), (Burst, 6), (Landing + 0.8f, 10)));

        private AnimationClip Cues()
        {
            foreach (float knock in Knocks)
                clip.Cue(knock, set => set.BoomBoom());

            // The confetti is cued FuseSeconds early, so that the delay ends at the landing.
            return clip
                .Cue(0, set => set.ResetScene())
                .Cue(Moo, set => set.Moooooo())
                .Cue(Bleat, set => set.Beeeeee())
                .Cue(Honk, set => set.VroomVroom())
                .Cue(Leap, set => set.CharacterJumpOff())
                .Cue(Landing - GachaRoot.FuseSeconds, set => set.PlayShotgunsConfettis())
                .Cue(Landing, set => set.SpawnDust())
                .Cue(Landing, set => set.PlayCharacterPlopSound())
                .Cue(Landing, set => set.PlayCharacterUnlockSound())
                .Cue(Landing, set => set.PopFX())
                .Cue(Landing + 0.4f, set => set.ShowPopUpNewSkin())
                .Cue(Settled, set => set.ShowStaff());
        }

        // A cue at 5.32 seconds, the landing, is placed at 0.7 of the clip.
        private AnimationClip Cue(float seconds, Action<GachaRoot> call) => clip.At(seconds / Length, call);
    }
}
