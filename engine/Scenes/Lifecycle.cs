/*
 * Keeps the running components in one roster per kind of step and calls them pass by pass.
 * Component.FollowNode reports each start or stop through SetRunning, which queues a first OnStart
 * and updates the rosters, and each pass drains that queue before it calls a step. Requests to
 * destroy wait in a second queue until CarryOutDestruction empties it.
 */
namespace Tillhaven.Engine;

/// <summary>Calls the running components' steps, and carries out the destruction asked for during a frame.</summary>
internal sealed class Lifecycle
{
    private readonly Queue<Component> _pendingStarts = new();
    private readonly Queue<ISceneObject> _doomed = new();
    private readonly Roster<IUpdatable> _updates = new();
    private readonly Roster<ILateUpdatable> _lateUpdates = new();
    private readonly Roster<IFixedUpdatable> _fixedUpdates = new();

    /// <summary>Components whose nodes have just changed state. Nested changes stack their ranges on top.</summary>
    public List<Component> Changing { get; } = [];

    public void SetRunning(Component component, bool isRunning)
    {
        // A component switched off and on again before its start is queued twice, but Start acts
        // only once. It also passes over one that has stopped running, which is queued anew when
        // it next runs.
        if (isRunning && !component.HasStarted)
            _pendingStarts.Enqueue(component);

        SetMember(_updates, component, isRunning);
        SetMember(_lateUpdates, component, isRunning);
        SetMember(_fixedUpdates, component, isRunning);
    }

    public void DestroyLater(ISceneObject target) => _doomed.Enqueue(target);

    public void RunPendingStarts()
    {
        // Components that an OnStart enables join the queue and are started in this same loop.
        while (_pendingStarts.TryDequeue(out var component))
            component.Start();
    }

    public void RunUpdates() => Run(_updates, static component => component.Update());

    public void RunLateUpdates() => Run(_lateUpdates, static component => component.LateUpdate());

    public void RunFixedUpdates() => Run(_fixedUpdates, static component => component.FixedUpdate());

    public void CarryOutDestruction()
    {
        while (_doomed.TryDequeue(out var target))
        {
            if (target is Component component)
                component.Node.RemoveNow(component);
            else
                ((Node)target).DestroyNow();
        }
    }

    private static void SetMember<T>(Roster<T> roster, Component component, bool isMember)
        where T : class
    {
        if (component is not T member)
            return;

        if (isMember)
            roster.Add(member);
        else
            roster.Remove(member);
    }

    private void Run<T>(Roster<T> roster, Action<T> step)
        where T : class
    {
        RunPendingStarts();
        foreach (var component in roster)
            Guard.Run(step, component);
    }
}
