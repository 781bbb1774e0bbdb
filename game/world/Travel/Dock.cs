namespace Tillhaven.Game;

/// <summary>A boat stop. The map, from which the boats are taken, is open while the player stands on it.</summary>
public sealed class Dock : Component, ITriggerListener
{
    /// <summary>Whether its parcel is open and has finished appearing.</summary>
    public bool Initialized { get; set; }

    private static MiniMapController Map => MiniMapController.Instance;

    public void OnTriggerEnter(Collider other)
    {
        // The reveal of a skin takes the farmer away and puts them back, which is no arrival.
        if (!Heeds(other) || UIController.Instance.IsShopping)
            return;

        Map.FocusOnSection = true;
        Map.SetVisible(true, Node.GetInParents<Parcel>()?.TrackingIndex);
    }

    public void OnTriggerExit(Collider other)
    {
        if (Heeds(other))
            Map.SetVisible(false);
    }

    private bool Heeds(Collider other) => Initialized && other.Node.Tag == Tags.Leader;
}
