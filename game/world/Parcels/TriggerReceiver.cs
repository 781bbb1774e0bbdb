/*
 * Passes the exit callback on to the subscribers of ExitEvent, and at start turns the node's own
 * collider into a trigger, or logs an error without one.
 */
namespace Tillhaven.Game;

/// <summary>Tells whoever asks when something leaves this node's collider.</summary>
public sealed class TriggerReceiver : Component, ITriggerListener
{
    public event Action<Collider>? ExitEvent;

    public void OnTriggerExit(Collider other) => ExitEvent?.Invoke(other);

    protected override void OnStart()
    {
        if (Node.Get<Collider>() is { } collider)
            collider.IsTrigger = true;
        else
            Log.Error($"Trigger Receiver on object {Node.Name} doesn't have a Collider. Pls fix it");
    }
}
