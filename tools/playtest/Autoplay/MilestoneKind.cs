namespace Tillhaven.Playtest;

/// <summary>What a <see cref="Milestone"/> marks: a purchase, or a flight to the next world.</summary>
public enum MilestoneKind
{
    Parcel,
    Worker,
    Upgrade,

    /// <summary>The boarding of a world's seaplane.</summary>
    Seaplane,

    /// <summary>The seaplane of the last world, which goes nowhere.</summary>
    End,
}
