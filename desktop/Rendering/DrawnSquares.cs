using System.Runtime.InteropServices;

namespace Tillhaven.Desktop;

/// <summary>
/// The squares of a shadow map that casters have drawn on, so that a copy of another map need only be laid again
/// over those.
/// </summary>
internal sealed class DrawnSquares
{
    private const int SquareTexels = 16;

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
        (_columns, _rows) = ((int)MathF.Ceiling(texels.X / SquareTexels), (int)MathF.Ceiling(texels.Y / SquareTexels));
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

        var (first, last) = SquaresUnder(clipBox);
        for (int row = first.Y; row <= last.Y && first.X <= last.X; row++)
            _isDrawn.AsSpan(row * _columns + first.X, last.X - first.X + 1).Fill(true);
    }

    /// <summary>Marks the squares that another map of the same size marks.</summary>
    public void Mark(DrawnSquares other)
    {
        IsAllDrawn |= other.IsAllDrawn;
        for (int square = 0; square < _isDrawn.Length; square++)
            _isDrawn[square] |= other._isDrawn[square];
    }

    /// <summary>Whether any square under a box in the map's clip space is marked.</summary>
    public bool Touches(in Bounds clipBox)
    {
        if (IsAllDrawn)
            return true;

        var (first, last) = SquaresUnder(clipBox);
        for (int row = first.Y; row <= last.Y && first.X <= last.X; row++)
        {
            if (_isDrawn.AsSpan(row * _columns + first.X, last.X - first.X + 1).Contains(true))
                return true;
        }

        return false;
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

    /// <summary>The first and last squares under a box, within the map: none if the first lies past the last.</summary>
    private ((int X, int Y) First, (int X, int Y) Last) SquaresUnder(in Bounds clipBox)
    {
        var first = Square(new Vector2(clipBox.Min.X, clipBox.Min.Y), -MarginInTexels);
        var last = Square(new Vector2(clipBox.Max.X, clipBox.Max.Y), MarginInTexels);
        first = (Math.Max(first.X, 0), Math.Max(first.Y, 0));
        last = (Math.Min(last.X, _columns - 1), Math.Min(last.Y, _rows - 1));
        return (first, last);
    }

    private (int X, int Y) Square(Vector2 clip, float margin)
    {
        var square = ((clip + Vector2.One) / 2 * _texels + new Vector2(margin)) / SquareTexels;
        square = Vector2.Clamp(square, new Vector2(-1), new Vector2(_columns, _rows));
        return ((int)MathF.Floor(square.X), (int)MathF.Floor(square.Y));
    }

    private Vector2 ToClip(int column, int row) =>
        Vector2.Min(new Vector2(column, row) * SquareTexels / _texels, Vector2.One) * 2 - Vector2.One;
}
