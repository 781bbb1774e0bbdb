namespace Vorn.Sdk.ValueConverters;

/// <summary>A vector as {"x", "y"}.</summary>
internal sealed class Vector2Converter() : ComponentsConverter<Vector2, float>("x", "y")
{
    protected override float[] Split(Vector2 value) => [value.X, value.Y];

    protected override Vector2 Join(float[] parts) => new(parts);
}

/// <summary>A vector as {"x", "y", "z"}.</summary>
internal sealed class Vector3Converter() : ComponentsConverter<Vector3, float>("x", "y", "z")
{
    protected override float[] Split(Vector3 value) => [value.X, value.Y, value.Z];

    protected override Vector3 Join(float[] parts) => new(parts);
}

/// <summary>A vector as {"x", "y", "z", "w"}.</summary>
internal sealed class Vector4Converter() : ComponentsConverter<Vector4, float>("x", "y", "z", "w")
{
    protected override float[] Split(Vector4 value) => [value.X, value.Y, value.Z, value.W];

    protected override Vector4 Join(float[] parts) => new(parts);
}

/// <summary>A vector of whole numbers as {"x", "y"}.</summary>
internal sealed class Vector2IntConverter() : ComponentsConverter<Vector2Int, int>("x", "y")
{
    protected override int[] Split(Vector2Int value) => [value.X, value.Y];

    protected override Vector2Int Join(int[] parts) => new(parts[0], parts[1]);
}

/// <summary>A vector of whole numbers as {"x", "y", "z"}.</summary>
internal sealed class Vector3IntConverter() : ComponentsConverter<Vector3Int, int>("x", "y", "z")
{
    protected override int[] Split(Vector3Int value) => [value.X, value.Y, value.Z];

    protected override Vector3Int Join(int[] parts) => new(parts[0], parts[1], parts[2]);
}
