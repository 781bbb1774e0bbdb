namespace Tillhaven.Engine;

/// <summary>
/// A component that hears, at each fixed step, of overlaps between a collider on its own node and another, when
/// one of the two is a trigger and one belongs to a <see cref="Body"/>.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other) { }

    void OnTriggerStay(Collider other) { }

    void OnTriggerExit(Collider other) { }
}
