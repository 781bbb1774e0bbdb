/*
 * Moves a node along a polyline at a speed set by the total length, not by the number of points.
 * Aim stores the job, Begin completes the point list and measures it, and Show turns progress into
 * a position and then raises the waypoints passed. Show relies on the length that Begin has
 * summed.
 */
namespace Tillhaven.Engine;

/// <summary>Takes a node at an even pace along straight lines, from where it is through each point in turn.</summary>
internal sealed class PathMotion : Motion
{
    private readonly List<Vector3> _points = [];
    private Node? _node;
    private Action<int>? _waypointReached;
    private float _length;
    private int _reached;

    public void Aim(Node node, ReadOnlySpan<Vector3> points, Action<int>? waypointReached)
    {
        (_node, _waypointReached) = (node, waypointReached);
        _points.AddRange(points);
    }

    public override void Reset()
    {
        base.Reset();
        _points.Clear();
        (_node, _waypointReached, _length, _reached) = (null, null, 0, -1);
    }

    protected override void Begin()
    {
        if (_node != null && (_points.Count == 0 || _points[0] != _node.Position))
            _points.Insert(0, _node.Position);
        for (int i = 1; i < _points.Count; i++)
            _length += Vector3.Distance(_points[i - 1], _points[i]);
    }

    protected override void Rewind() => _reached = -1;

    protected override void Show(float progress)
    {
        // With legs of 3 and 4, progress 0.5 leaves 3.5, which uses up the first leg and puts the
        // node 0.5 into the second. At the end float.MaxValue outlasts the legs, so rounding
        // cannot leave out the last waypoint.
        float left = progress >= 1 ? float.MaxValue : Math.Max(0, progress) * _length;
        int passed = 0;
        for (; passed < _points.Count - 1; passed++)
        {
            float leg = Vector3.Distance(_points[passed], _points[passed + 1]);
            if (left < leg)
                break;

            left -= leg;
        }

        _node?.Position = Vectors.MoveTowards(_points[passed], _points[Math.Min(passed + 1, _points.Count - 1)], left);
        // One long step raises the waypoints it skipped in order, and a callback that ends the
        // tween stops the rest.
        while (_reached < passed && IsAlive)
            Guard.Raise(_waypointReached, ++_reached);
    }
}
