namespace Tillhaven.Engine;

/// <summary>An upright rectangle, from its bottom left corner to its top right.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public static Rect Everywhere => new(new Vector2(float.MinValue), new Vector2(float.MaxValue));

    public Vector2 Size => Max - Min;

    public Vector2 Center => (Min + Max) / 2;

    public float Width => Max.X - Min.X;

    public float Height => Max.Y - Min.Y;

    public bool IsEmpty => Max.X <= Min.X || Max.Y <= Min.Y;

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    /// <summary>
    /// The point that lies this far across, from (0, 0) at the bottom left to (1, 1) at the top right.
    /// </summary>
    public Vector2 PointAt(Vector2 fraction) => Min + Size * fraction;

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X < Max.X && point.Y >= Min.Y && point.Y < Max.Y;

    public Rect Intersect(Rect other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Rect Moved(Vector2 offset) => new(Min + offset, Max + offset);

    /// <summary>The least upright rectangle that holds this one after it is transformed.</summary>
    public Rect Transformed(in Matrix4x4 matrix)
    {
        var across = Vector2.Abs(Vector2.TransformNormal(new Vector2(Width, 0), matrix));
        var up = Vector2.Abs(Vector2.TransformNormal(new Vector2(0, Height), matrix));
        return Around(Vector2.Transform(Center, matrix), across + up);
    }
}
