using System.Runtime.InteropServices;

namespace Tillhaven.Engine;

/// <summary>A line of even width through the given points in the world, wherever its node is.</summary>
public sealed class Line : Ribbon
{
    private readonly List<Vector3> _points = [];

    public override ReadOnlySpan<Vector3> Points => CollectionsMarshal.AsSpan(_points);

    public void SetPoints(params ReadOnlySpan<Vector3> points)
    {
        _points.Clear();
        _points.AddRange(points);
    }
}
