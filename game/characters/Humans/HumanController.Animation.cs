/*
 * Turns a state of the body into animator clips, layer weights, tools and effects. Callers ask
 * through SetAnimState, or through PlayAnimationForTask, which notes the task and maps it to a
 * state; Enter handles idling and field work and passes the rest to EnterPastime. CurAnimState
 * holds the last state entered, not what the animator shows at the moment, since the fishing game
 * also plays clips and sets triggers directly. The work code shares the noted task and clears it
 * when the tool is put away.
 */
namespace Tillhaven.Game;

// What the body is doing, and the tools and effects that go with it.
public abstract partial class HumanController
{
    private const float SettleFade = 0.2f;
    private const float LookUpFade = 0.25f;
    private const float StoopWeight = 0.5f;

    // Sowing starts just before the throw, so that the first seeds fly at once.
    private const float SeedingStart = 0.75f;

    /// <summary>The task whose animation runs, if any.</summary>
    private Field.State? _task;

    /// <summary>
    /// The order counts: PlayAnimationForTask adds the task's number to Seeding, so the field
    /// states must stay in step with Field.State. Seeding is 2, so a task numbered 1 gives 3,
    /// Watering.
    /// </summary>
    public enum AnimState
    {
        Idle,
        WorkerIdle,
        Seeding,
        Watering,
        Harvesting,
        Tree,
        Strong,
        Fishing,
        Biking,
        Looking,
    }

    public AnimState CurAnimState { get; private set; }

    public bool LogStates { get; init; }

    /// <summary>
    /// Without a skin CurAnimState stays as it was, so the same request still works once there is
    /// one. A repeat is dropped, or the clip would restart at each call; force replays it, as a new
    /// throw needs when the state is still Fishing after a catch.
    /// </summary>
    public void SetAnimState(AnimState state, bool force = false)
    {
        if ((state == CurAnimState && !force) || SkinInstance is not { } skin)
            return;

        if (LogStates)
            Log.Info($"State: {state} - frame: {Time.Frame}");
        Enter(state, skin, skin.Animator);
        CurAnimState = state;
    }

    public void PlayAnimationForTask(Field.State task, bool force = false, bool forceSetAnimState = false)
    {
        if (IsFreeze && !force && SkinInstance == null)
            return;

        // Noted even when SetAnimState then drops the state as a repeat. Field.State.Null is noted
        // too, but leaves the body as it is.
        _task = task;
        if (task != Field.State.Null)
            SetAnimState(AnimState.Seeding + (int)task, forceSetAnimState);
    }

    private static void Enter(AnimState state, HumanSkin skin, Animator animator)
    {
        switch (state)
        {
            case AnimState.Idle:
                skin.StopWorkEffects();
                SetWorkWeights(animator, 0, 0);
                animator.Play(HumanAnimation.TopIdle);
                animator.SetFloat(HumanAnimation.Speed, 0);
                animator.CrossFade(HumanAnimation.Locomotion, SettleFade);
                break;
            case AnimState.WorkerIdle:
                animator.SetFloat(HumanAnimation.Speed, 0);
                animator.CrossFade(HumanAnimation.WorkerIdle, SettleFade);
                break;
            case AnimState.Seeding:
                SetWorkWeights(animator, 1, StoopWeight);
                animator.Play(HumanAnimation.Seeding, SeedingStart);
                skin.FX_Seed.Active();
                break;
            case AnimState.Watering:
                SetWorkWeights(animator, 1, StoopWeight);
                animator.Play(HumanAnimation.Irrigate);
                skin.FX_Water.Active();
                break;
            case AnimState.Harvesting:
                SetWorkWeights(animator, 1, 0);
                animator.Play(HumanAnimation.Slashing);
                skin.ShowSlashes(true);
                break;
            default:
                EnterPastime(state, skin, animator);
                break;
        }
    }

    private static void EnterPastime(AnimState state, HumanSkin skin, Animator animator)
    {
        switch (state)
        {
            case AnimState.Tree:
                animator.SetFloat(HumanAnimation.Speed, 0);
                animator.Play(HumanAnimation.Shake);
                break;
            case AnimState.Strong:
                skin.ShowTool(Field.State.Null);
                skin.StopWorkEffects();
                animator.Play(HumanAnimation.Strong);
                SetWorkWeights(animator, 0, 0);
                break;
            case AnimState.Fishing:
                animator.Reset();
                animator.Play(HumanAnimation.Fishing);
                break;
            case AnimState.Biking:
                animator.Reset();
                skin.ShowTool(Field.State.Null);
                skin.StopWorkEffects();
                animator.Play(HumanAnimation.Bike);
                break;
            case AnimState.Looking:
                animator.CrossFade(HumanAnimation.Looking, LookUpFade);
                SetWorkWeights(animator, 0, 0);
                skin.ShowTool(Field.State.Null);
                break;
            default:
                // A number outside the enum ends here, before CurAnimState has changed.
                throw new InvalidOperationException($"AnimState {state} is not defined");
        }
    }

    /// <summary>
    /// Weights last until set again, so both are given each time: harvesting passes a stoop of 0 to
    /// end the one that sowing leaves.
    /// </summary>
    private static void SetWorkWeights(Animator animator, float work, float stoop)
    {
        animator.SetLayerWeight(HumanAnimation.WorkLayer, work);
        animator.SetLayerWeight(HumanAnimation.StoopLayer, stoop);
    }
}
