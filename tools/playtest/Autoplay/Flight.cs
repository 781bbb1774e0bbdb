/*
 * Boards the seaplane once the current world's final section has a completed bridge, taking the
 * last of its locked parcels as the mooring. Run pushes into the plane until an action button
 * shows, taps it and waits for the world index to change.
 */
using Tillhaven.Game;

namespace Tillhaven.Playtest;

/// <summary>Takes the seaplane out of a world in which there is nothing left to buy.</summary>
public sealed class Flight(Parcel mooring) : Errand(mooring.Node)
{
    private const float LongestFlightSeconds = 60;

    private static WorldController Worlds => WorldController.Instance;

    public static Flight? Find() =>
        Worlds.CurrentWorld.SectionFinal is { BridgeCompleted: true, LockedParcels: [.., var last] } ? new(last) : null;

    public override bool Run(Farmer farmer, Journal journal)
    {
        int world = Worlds.CurrentWorldIndex;
        if (Place.GetInChildren<Hydravion>() is not { Node: var plane } || !farmer.WalkTo(Place.Position, within: 1))
            return false;

        farmer.Push(plane, until: () => Farmer.ActionButton != null);
        if (!farmer.TapAction())
            return false;

        journal.Note(Worlds.IsLastWorld ? MilestoneKind.End : MilestoneKind.Seaplane, Place.Name);
        // Note has just set IsGameFinished, so the last world returns at once instead of waiting
        // for an index that stays the same.
        return journal.IsGameFinished
            || farmer.Hands.WaitUntil(() => Worlds.CurrentWorldIndex != world, LongestFlightSeconds);
    }
}
