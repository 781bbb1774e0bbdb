/*
 * Takes steering from the player and glides the farmer to a spot, where a callback carries on.
 * Both walks go through Approach, which leaves IsAllowedToMove false on arrival. StopShaking,
 * UnFreeze or CanMove gives it back.
 */
namespace Tillhaven.Game;

// Short scripted walks that put the farmer in place for a mini-game or an offer.
public sealed partial class PlayerController
{
    private const float ApproachSeconds = 0.6f;
    private const float ShakingDistance = 0.8f;

    /// <summary>
    /// While true, Scan counts the farmer as busy and leaves the tool out.
    /// </summary>
    private bool _isShaking;

    /// <summary>Whether the farmer has reached the tree that is to be shaken.</summary>
    public bool JoinedTree { get; private set; }

    public void StartShakingTree(Vector3 treePos)
    {
        (JoinedTree, _isShaking) = (false, true);
        var toTree = (treePos - Node.Position).WithY(0).Normalized();
        VisualRoot.Rotation = Rotations.FromYaw(toTree.Yaw());
        // Ends 0.8 short of the tree: from (0, 0, 0) toward (3, 0, 4), at (2.52, 0, 3.36).
        Approach((treePos - toTree * ShakingDistance).WithY(Node.Position.Y), () =>
        {
            SetAnimState(AnimState.Tree);
            JoinedTree = true;
        });
    }

    public void StopShaking()
    {
        (_isShaking, IsAllowedToMove) = (false, true);
        // Cuts off an unfinished walk, whose arrival would bring the tree pose back.
        Node.KillTweens();
        SetAnimState(AnimState.Idle);
    }

    public void StartFishing(Vector3 fishPos, float yRot, Action callback)
    {
        SetBikeState(false);
        VisualRoot.Rotation = Rotations.FromYaw(-yRot);
        Approach(fishPos, () =>
        {
            // Approach set the running speed, which would otherwise outlast the walk.
            Animator?.SetFloat(HumanAnimation.Speed, 0);
            callback();
        });
    }

    public void EnterTrialZoneForFirstTime()
    {
        IsAllowedToMove = false;
        SetAnimState(IsOnbike ? AnimState.Biking : AnimState.Idle, force: true);
        // A drag still held could otherwise steer again once movement is allowed.
        ReleaseStick();
    }

    private void Approach(Vector3 place, Action onArrival)
    {
        IsAllowedToMove = false;
        Animator?.SetFloat(HumanAnimation.Speed, RunningAnimSpeed);
        Node.TweenPosition(place, ApproachSeconds).Ease(Ease.InOutQuad).OnComplete(onArrival).LinkTo(this);
    }
}
