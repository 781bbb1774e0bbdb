/*
 * Gathers the clips of people into one set of named states, built on first use and then shared.
 * States lead on in two ways: Next names the one that follows by itself, and Triggers tie a signal
 * to a target. Work plays on layers of its own, apart from the states of the whole body.
 */
using static Tillhaven.Game.HumanAnimation;

namespace Tillhaven.Content;

/// <summary>The states that every skin shares.</summary>
public static class FarmerClips
{
    /// <summary>
    /// These two are entered through Next, from Fishing and JumpOff.
    /// </summary>
    private const string Waiting = "FishingWait";
    private const string Dancing = "Dance";

    /// <summary>
    /// Rows rise in speed, as they follow the idle's 0 in the Locomotion blend. The row at 7.5
    /// matches the player's base speed in CharacterTemplates.
    /// </summary>
    private static readonly Gait[] Gaits =
    [
        new(Speed: 0.5f, Travel: 0.26f, Contact: 0.55f, Vigour: 0.25f),
        new(Speed: 1.3f, Travel: 0.44f, Contact: 0.52f, Vigour: 0.45f),
        new(Speed: 3, Travel: 0.6f, Contact: 0.42f, Vigour: 0.6f),
        new(Speed: 7.5f, Travel: 0.64f, Contact: 0.2f, Vigour: 1),
        new(Speed: 15, Travel: 0.7f, Contact: 0.15f, Vigour: 1),
    ];

    public static AnimationSet Set => field ??= new([.. WholeBody(), .. Angling(), .. Arrival(), .. Work()])
    {
        Easing = 0.14f,
        Defaults = { [SlashingSpeed] = 1 },
    };

    /// <summary>
    /// The bike blends its two leaning clips by Rotation, from -40 to 40, while Pace sets how fast
    /// they play.
    /// </summary>
    private static AnimationState[] WholeBody() =>
    [
        new(Locomotion, Pace, [(0, StandingClips.Idle()), .. Gaits.Select(gait => (gait.Speed, gait.ToClip()))])
        {
            BlendRate = 60,
        },
        new(Bike, Rotation, (-40, RidingClips.Pedal(-20)), (40, RidingClips.Pedal(20))) { SpeedParameter = Pace },
        new(WorkerIdle, StandingClips.Waiting()),
        new(Shake, StandingClips.ShakeTree()),
        new(Strong, StandingClips.Flex()),
        new(Looking, StandingClips.LookUp()),
        new(IdleStand, StandingClips.Proud()),
    ];

    /// <summary>
    /// Duel is heard only while waiting and Catch only during the duel, so the signals must come in
    /// that order. Nothing here leads into Store.
    /// </summary>
    private static AnimationState[] Angling() =>
    [
        new(Fishing, FishingClips.Cast()) { Next = Waiting },
        new(Waiting, FishingClips.Wait()) { Triggers = { [Duel] = Duel } },
        new(Duel, FishingClips.Duel()) { Triggers = { [Catch] = Catch } },
        new(Catch, FishingClips.Catch()),
        new(Store, FishingClips.Store()),
    ];

    /// <summary>
    /// The dance goes on until StopDance, which leads to IdleStand among the whole-body states.
    /// </summary>
    private static AnimationState[] Arrival() =>
    [
        new(IdleCar, RidingClips.Passenger()) { Triggers = { [JumpOff] = JumpOff } },
        new(JumpOff, RidingClips.JumpOff()) { Next = Dancing },
        new(Dancing, StandingClips.Dance()) { Triggers = { [StopDance] = IdleStand } },
    ];

    /// <summary>
    /// TopIdle keys nothing, so it gives the work layer a state without a pose. Stoop has a
    /// separate layer and can therefore play alongside the other work.
    /// </summary>
    private static AnimationState[] Work() =>
    [
        new(TopIdle, AnimationClip.Loop(1)) { Layer = WorkLayer },
        new(Seeding, WorkClips.Sow()) { Layer = WorkLayer },
        new(Irrigate, WorkClips.Pour()) { Layer = WorkLayer },
        new(Slashing, WorkClips.Reap()) { Layer = WorkLayer, SpeedParameter = SlashingSpeed },
        new("Stoop", WorkClips.Stoop()) { Layer = StoopLayer },
    ];
}
