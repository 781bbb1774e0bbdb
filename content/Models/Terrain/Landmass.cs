namespace Tillhaven.Content;

/// <summary>Which cells of the parcels' grid have ground standing in them.</summary>
internal sealed class Landmass
{
    private readonly Dictionary<(int X, int Z), Ground> _grounds = [];

    public static Landmass Current => PerRun<Landmass>.Value;

    public ICollection<(int X, int Z)> Cells => _grounds.Keys;

    /// <summary>Goes up whenever ground comes or goes.</summary>
    public int Changes { get; private set; }

    public Ground? At((int X, int Z) cell) => _grounds.GetValueOrDefault(cell);

    public void Add((int X, int Z) cell, Ground ground)
    {
        _grounds[cell] = ground;
        Changes++;
    }

    public void Remove((int X, int Z) cell)
    {
        _grounds.Remove(cell);
        Changes++;
    }
}
