namespace Tillhaven.Content;

/// <summary>Any of the four sides of a parcel. North is +z and east is +x.</summary>
[Flags]
public enum Sides
{
    None = 0,
    North = 1,
    East = 2,
    South = 4,
    West = 8,
    All = North | East | South | West,
}

/// <summary>Where each side of a parcel lies.</summary>
public static class Compass
{
    public static IReadOnlyList<Sides> Clockwise { get; } = [Sides.North, Sides.East, Sides.South, Sides.West];

    public static IEnumerable<Sides> Each(this Sides sides) => Clockwise.Where(side => sides.HasFlag(side));

    /// <summary>The level direction from the middle of a parcel to one side.</summary>
    public static Vector3 Outward(this Sides side) => side switch
    {
        Sides.North => Vector3.UnitZ,
        Sides.East => Vector3.UnitX,
        Sides.South => -Vector3.UnitZ,
        Sides.West => -Vector3.UnitX,
        _ => throw new ArgumentOutOfRangeException(nameof(side), side, "Only a single side has a direction."),
    };
}
