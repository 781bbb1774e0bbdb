namespace Tillhaven.Content;

/// <summary>
/// Shows the open water, with holes where land covers it: water is the dearest surface to draw, and some graphics
/// drivers shade it even where it is hidden. It is cut along the parcels' grid, so that its pieces meet exactly.
/// </summary>
internal sealed class SeaSheet(MeshRenderer surface) : Component, ILateUpdatable
{
    private const int CellsToHorizon = 200;

    private int _landChanges;

    public static Mesh Around(ICollection<(int X, int Z)> land)
    {
        int[] xs = GridLines(land.Select(cell => cell.X));
        int[] zs = GridLines(land.Select(cell => cell.Z));
        var tiles =
            from column in xs.Zip(xs.Skip(1))
            from row in zs.Zip(zs.Skip(1))
            where !land.Contains((column.First, row.First))
            select Between(column, row);
        return Group(tiles).At(y: TerrainModels.SeaLevel).ToMesh();
    }

    public void LateUpdate()
    {
        var land = Landmass.Current;
        if (_landChanges != land.Changes)
            (surface.Mesh, _landChanges) = (Around(land.Cells), land.Changes);
    }

    private static int[] GridLines(IEnumerable<int> cells) =>
        [-CellsToHorizon, .. cells.SelectMany(cell => new[] { cell, cell + 1 }).Distinct().Order(), CellsToHorizon];

    private static Shape Between((int From, int To) x, (int From, int To) z)
    {
        const float size = TerrainModels.ParcelSize;
        return Tile((x.To - x.From) * size, (z.To - z.From) * size, Color.White)
            .At((x.From + x.To) * size / 2, 0, (z.From + z.To) * size / 2);
    }
}
