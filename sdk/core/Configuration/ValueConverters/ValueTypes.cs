namespace Vorn.Sdk.ValueConverters;

/// <summary>Names an asset by its id.</summary>
public sealed record AssetReference(string AssetGuid);

/// <summary>A colour of four 8-bit channels.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A);

/// <summary>A vector of two whole numbers.</summary>
public readonly record struct Vector2Int(int X, int Y);

/// <summary>A vector of three whole numbers.</summary>
public readonly record struct Vector3Int(int X, int Y, int Z);

/// <summary>A rectangle of whole numbers, placed by its minimum corner.</summary>
public readonly record struct RectInt(int X, int Y, int Width, int Height)
{
    /// <summary>Rounds each value by itself, halves to even.</summary>
    public static RectInt Round(float x, float y, float width, float height) =>
        new((int)MathF.Round(x), (int)MathF.Round(y), (int)MathF.Round(width), (int)MathF.Round(height));
}

/// <summary>A distance from each edge of a rectangle.</summary>
public sealed record RectOffset(int Top, int Bottom, int Right, int Left);
