namespace Tillhaven.Game;

/// <summary>Where a field cell lies: its world x and z, which are whole numbers.</summary>
public sealed class CellPosition(int x, int z) : IEquatable<CellPosition>
{
    public int x { get; } = x;

    public int z { get; } = z;

    public static CellPosition Of(Vector3 position) => new((int)MathF.Round(position.X), (int)MathF.Round(position.Z));

    public bool Equals(CellPosition? other) => other is not null && x == other.x && z == other.z;

    public override bool Equals(object? obj) => Equals(obj as CellPosition);

    public override int GetHashCode() => HashCode.Combine(x, z);

    public override string ToString() => $"({x}, {z})";
}
