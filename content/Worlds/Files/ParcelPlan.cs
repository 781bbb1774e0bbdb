namespace Tillhaven.Content;

/// <summary>One parcel as a world file describes it.</summary>
public sealed class ParcelPlan
{
    /// <summary>Its name on the file's map. Saves know it only by its <see cref="Cell"/>.</summary>
    public required string Label { get; init; }

    public required int Line { get; init; }

    public required (int X, int Z) Cell { get; init; }

    public required int SectionIndex { get; init; }

    /// <summary>What it costs, or null when it is open from the start.</summary>
    public required HugeNumber? Price { get; init; }

    public List<ParcelFeature> Features { get; } = [];

    public bool IsOpen => Price == null;

    /// <summary>The world position of its middle.</summary>
    public Vector3 Center => new Vector3(Cell.X + 0.5f, 0, Cell.Z + 0.5f) * Parcel.Size;

    public IEnumerable<T> All<T>() => Features.OfType<T>();
}
