namespace Tillhaven.Game;

/// <summary>A cell of the world's grid. Whatever derives from it equals any other position of the same cell.</summary>
public class ParcelPosition(int x, int y) : IEquatable<ParcelPosition>
{
    private const int HashStride = 10000;

    public int x { get; } = x;

    /// <summary>The row, which counts along the world's z.</summary>
    public int y { get; } = y;

    public static bool operator ==(ParcelPosition? left, ParcelPosition? right) => Equals(left, right);

    public static bool operator !=(ParcelPosition? left, ParcelPosition? right) => !Equals(left, right);

    /// <summary>The hash code of a cell, for a lookup that makes no position.</summary>
    public static int Hash(int x, int y) => x * HashStride + y;

    public bool Equals(ParcelPosition? other) => other is not null && x == other.x && y == other.y;

    public sealed override bool Equals(object? obj) => Equals(obj as ParcelPosition);

    public sealed override int GetHashCode() => Hash(x, y);

    public override string ToString() => $"({x}, {y})";
}
