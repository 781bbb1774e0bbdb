using System.Runtime.CompilerServices;

namespace Tillhaven.Engine;

/// <summary>The part of the world that a view takes in, as six planes that face inward.</summary>
public readonly struct Frustum
{
    private readonly Planes _planes;

    public Frustum(in Matrix4x4 worldToClip)
    {
        var columns = Matrix4x4.Transpose(worldToClip);
        for (int axis = 0; axis < 3; axis++)
        {
            _planes[axis * 2] = columns.W + columns.GetRow(axis);
            _planes[axis * 2 + 1] = columns.W - columns.GetRow(axis);
        }
    }

    /// <summary>False only when the box is wholly outside; a box just past a corner may still count.</summary>
    public bool Touches(in Bounds bounds)
    {
        var center = new Vector4(bounds.Center, 1);
        var extents = new Vector4(bounds.Extents, 0);
        foreach (var plane in _planes)
        {
            if (Vector4.Dot(plane, center) + Vector4.Dot(Vector4.Abs(plane), extents) < 0)
                return false;
        }

        return true;
    }

    [InlineArray(6)]
    private struct Planes
    {
        private Vector4 _first;
    }
}
