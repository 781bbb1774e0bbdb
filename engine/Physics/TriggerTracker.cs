/*
 * Each Step rebuilds the list of touching pairs and compares it with the list from the step
 * before. FindTouches only gathers pairs, through the shared grid; listeners are called once
 * gathering is over. Exits are told first, then each current pair gets its enter, if new, followed
 * by its stay.
 */
namespace Tillhaven.Engine;

/// <summary>Finds which colliders of bodies overlap triggers, and tells the listeners what changed.</summary>
internal sealed class TriggerTracker
{
    private List<Pair> _touching = [];
    private List<Pair> _touchedBefore = [];

    /// <summary>
    /// Swapping keeps the last step's pairs for comparison and reuses the older list for the new
    /// ones.
    /// </summary>
    public void Step()
    {
        (_touching, _touchedBefore) = (_touchedBefore, _touching);
        _touching.Clear();
        foreach (var body in Body.All)
        {
            foreach (var own in body.Colliders)
            {
                // FindTouches tests Shapes[0] alone, so a collider made of several shapes is not
                // tracked from the body's side.
                if (own is { IsRunning: true, Shapes.Length: 1 })
                    FindTouches(body, own);
            }
        }

        foreach (var pair in _touchedBefore)
        {
            if (!_touching.Contains(pair))
                pair.Tell(static call => call.Listener.OnTriggerExit(call.Other));
        }

        foreach (var pair in _touching)
        {
            if (!_touchedBefore.Contains(pair))
                pair.Tell(static call => call.Listener.OnTriggerEnter(call.Other));
            pair.Tell(static call => call.Listener.OnTriggerStay(call.Other));
        }
    }

    private static bool Listens(Collider collider) => collider.Node.Get<ITriggerListener>() != null;

    private void FindTouches(Body body, Collider own)
    {
        bool ownListens = Listens(own);
        foreach (var other in Physics.Grid.Search(own.Bounds, LayerMatrix.MetBy(own.Node.Layer), includeTriggers: true))
        {
            // Colliders at or below the body's own node are passed over, so a body does not
            // trigger itself.
            if (!(own.IsTrigger || other.IsTrigger) || !(ownListens || Listens(other))
                || other.Node.IsWithin(body.Node))
                continue;

            // Ordering by rank makes a pair equal whichever side finds it: ranks 7 and 3 are
            // stored as 3, 7. Two bodies that find each other therefore add one pair.
            var pair = own.Rank < other.Rank ? new Pair(own, other) : new Pair(other, own);
            if (other.Overlaps(own.Shapes[0]) && !_touching.Contains(pair))
                _touching.Add(pair);
        }
    }

    private readonly record struct Pair(Collider First, Collider Second)
    {
        public void Tell(Action<(ITriggerListener Listener, Collider Other)> message)
        {
            Tell(First, Second, message);
            Tell(Second, First, message);
        }

        private static void Tell(Collider own, Collider other, Action<(ITriggerListener, Collider)> message)
        {
            var components = own.Node.Components;
            for (int i = 0; i < components.Count; i++)
            {
                // Running is checked just before each call, so a listener stopped by an earlier
                // message hears nothing more.
                if (components[i] is ITriggerListener listener and Component { IsRunning: true })
                    Guard.Run(message, (listener, other));
            }
        }
    }
}
