/*
 * Turns what the player bought or reached into a Milestone timed from this object's construction,
 * and keeps the time of the latest one so that a caller can tell how long nothing has happened.
 */
using Tillhaven.Framework;
using Tillhaven.Game;

namespace Tillhaven.Playtest;

/// <summary>Stamps each milestone with its time and place, and passes it on.</summary>
public sealed class Journal(Action<Milestone> report)
{
    private readonly double _start = Time.UnscaledElapsed;
    private double _lastEntry = Time.UnscaledElapsed;

    public double SecondsSinceLastEntry => Time.UnscaledElapsed - _lastEntry;

    public bool IsGameFinished { get; private set; }

    public void Note(MilestoneKind kind, string name, HugeNumber? price = null)
    {
        var worlds = WorldController.Instance;
        _lastEntry = Time.UnscaledElapsed;
        // Overwritten by each note, so it stays true only while End is the latest entry.
        IsGameFinished = kind == MilestoneKind.End;
        report(new Milestone(
            TimeSpan.FromSeconds(_lastEntry - _start), worlds.CurrentWorldIndex + 1, worlds.Save.LandBalance,
            kind, name, price));
    }
}
