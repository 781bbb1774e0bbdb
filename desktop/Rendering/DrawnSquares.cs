using System.Runtime.InteropServices;

namespace Tillhaven.Desktop;

/// <summary>
/// The squares of a shadow map that casters have drawn on, so that a copy of another map need only be laid again
/// over those.
/// </summary>
internal sealed class DrawnSquares
{
    private const int Side = 16;

    // A triangle's texels may reach a little past the box that holds its corners.
    private const float MarginInTexels = 2;

    private readonly Vector2 _texels;
    private readonly int _columns;
    private readonly int _rows;
    private readonly bool[] _isDrawn;
    private readonly List<Rect> _areas = [];

    public DrawnSquares(Vector2 texels)
    {
        _texels = texels;
        (_columns, _rows) = ((int)MathF.Ceiling(texels.X / Side), (int)MathF.Ceiling(texels.Y / Side));
        _isDrawn = new bool[_columns * _rows];
    }

    /// <summary>Whether the map may have been drawn on anywhere. A new one has.</summary>
    public bool IsAllDrawn { get; private set; } = true;

    public void MarkAll() => IsAllDrawn = true;

    /// <summary>Marks the squares under a box in the map's clip space.</summary>
    public void Mark(in Bounds clipBox)
    {
        if (IsAllDrawn)
            return;

        var low = Square(new Vector2(clipBox.Min.X, clipBox.Min.Y), -MarginInTexels);
        var high = Square(new Vector2(clipBox.Max.X, clipBox.Max.Y), MarginInTexels);
        for (int row = Math.Max(low.Y, 0); row <= Math.Min(high.Y, _rows - 1); row++)
        {
            int first = Math.Max(low.X, 0), last = Math.Min(high.X, _columns - 1);
            if (first <= last)
                _isDrawn.AsSpan(row * _columns + first, last - first + 1).Fill(true);
        }
    }

    /// <summary>What the marks cover, in clip space: a rectangle to each run of squares in a row.</summary>
    public ReadOnlySpan<Rect> Areas()
    {
        _areas.Clear();
        for (int row = 0; row < _rows; row++)
        {
            var squares = _isDrawn.AsSpan(row * _columns, _columns);
            for (int end = 0; squares[end..].IndexOf(true) is var skipped and >= 0;)
            {
                int start = end + skipped;
                end = squares[start..].IndexOf(false) is var length and >= 0 ? start + length : _columns;
                _areas.Add(new Rect(ToClip(start, row), ToClip(end, row + 1)));
            }
        }

        return CollectionsMarshal.AsSpan(_areas);
    }

    public void Clear()
    {
        Array.Clear(_isDrawn);
        IsAllDrawn = false;
    }

    private (int X, int Y) Square(Vector2 clip, float margin)
    {
        var square = ((clip + Vector2.One) / 2 * _texels + new Vector2(margin)) / Side;
        return ((int)MathF.Floor(Math.Clamp(square.X, -1, _columns)), (int)MathF.Floor(Math.Clamp(square.Y, -1, _rows)));
    }

    private Vector2 ToClip(int column, int row) =>
        Vector2.Min(new Vector2(column, row) * Side / _texels, Vector2.One) * 2 - Vector2.One;
}
