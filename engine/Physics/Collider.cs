using System.Runtime.InteropServices;

namespace Tillhaven.Engine;

/// <summary>A solid that queries can find, on its node's layer.</summary>
public abstract class Collider : Component
{
    private readonly List<Shape> _shapes = new(1);
    private bool _isStale = true;

    /// <summary>
    /// Whether things pass through it, telling each <see cref="ITriggerListener"/>, rather than stop.
    /// </summary>
    public bool IsTrigger { get; set; }

    public Bounds Bounds
    {
        get
        {
            Refresh();
            return field;
        }
        private set;
    }

    /// <summary>Its rank in query results: colliders come in the order they were created.</summary>
    internal int Rank { get; private set; }

    /// <summary>The grid cells that list it, or null while none does.</summary>
    internal ColliderGrid.Area? Cells { get; set; }

    /// <summary>The last search that met it, so that one spanning several cells is met once.</summary>
    internal int LastSearch { get; set; }

    internal ReadOnlySpan<Shape> Shapes
    {
        get
        {
            Refresh();
            return CollectionsMarshal.AsSpan(_shapes);
        }
    }

    internal bool Overlaps(in Shape shape)
    {
        foreach (ref readonly var own in Shapes)
        {
            if (shape.Overlaps(own))
                return true;
        }

        return false;
    }

    protected internal override void OnMoved()
    {
        _isStale = true;
        if (IsRunning)
            Physics.Grid.Invalidate(this);
    }

    protected override void OnCreate() => Rank = Physics.Grid.NextRank();

    // It hears of moves only while it runs, so its shapes are worked out afresh whenever it starts again.
    protected override void OnEnable()
    {
        _isStale = true;
        HearMoves(true);
        Physics.Grid.Invalidate(this);
    }

    protected override void OnDisable()
    {
        HearMoves(false);
        Physics.Grid.Invalidate(this);
    }

    private protected abstract void AddShapes(List<Shape> shapes);

    private protected void Reshape<T>(ref T part, T value)
    {
        part = value;
        OnMoved();
    }

    // One that is switched off hears of no move, so it works its shapes out on every read.
    private void Refresh()
    {
        if (!_isStale && HearsMoves)
            return;

        _isStale = false;
        _shapes.Clear();
        AddShapes(_shapes);
        var bounds = _shapes.Count > 0 ? _shapes[0].Bounds : new Bounds(Node.Position, Node.Position);
        for (int i = 1; i < _shapes.Count; i++)
            bounds = bounds.Including(_shapes[i].Bounds);
        Bounds = bounds;
    }
}
