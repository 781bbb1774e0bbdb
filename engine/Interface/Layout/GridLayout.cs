/*
 * Arrange counts the rows, has MakeRoom provide for their height, then sizes and places each child
 * by its index.
 */
namespace Tillhaven.Engine;

/// <summary>Rows of equal cells, filled from the top left. Each child is given the size of a cell.</summary>
public sealed class GridLayout : Layout
{
    public required int Columns { get; set; }

    public required Vector2 CellSize { get; set; }

    protected override void Arrange(List<Element> items)
    {
        var pitch = CellSize + new Vector2(Spacing);
        // Rounds up: 7 items in 3 columns give (7 + 2) / 3 = 3 rows. Columns must not be zero.
        int rows = (items.Count + Columns - 1) / Columns;
        float height = MathF.Max(0, rows * pitch.Y - Spacing);
        var room = MakeRoom(axis: 1, height);
        for (int i = 0; i < items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, Columns);
            // A short last row is aligned by its own width.
            float rowWidth = Math.Min(Columns, items.Count - row * Columns) * pitch.X - Spacing;
            var origin = room.Min + (room.Size - new Vector2(rowWidth, height)) * Alignment;
            items[i].Size = CellSize;
            // Y grows upwards, so row 0 gets the largest offset.
            PlaceCorner(items[i], origin + new Vector2(column, rows - 1 - row) * pitch);
        }
    }
}
