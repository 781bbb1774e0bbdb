using System.Runtime.InteropServices;

namespace Tillhaven.Engine;

/// <summary>The path that its node has just taken, thinning and fading toward the old end.</summary>
public sealed class Trail : Ribbon, ILateUpdatable
{
    private readonly List<Vector3> _points = [];
    private readonly List<double> _times = [];

    /// <summary>How long a point of the path lasts.</summary>
    public float Seconds { get; init; } = 0.5f;

    /// <summary>How far the node moves before the path gets another point.</summary>
    public float Spacing { get; init; } = 0.05f;

    /// <summary>From the oldest to the newest.</summary>
    public override ReadOnlySpan<Vector3> Points => CollectionsMarshal.AsSpan(_points);

    public override float StrengthAt(int index) => 1 - (float)(Time.Elapsed - _times[index]) / Seconds;

    public void Clear() => DropOldest(_points.Count);

    public void LateUpdate()
    {
        int expired = 0;
        while (expired < _points.Count && StrengthAt(expired) <= 0)
            expired++;
        DropOldest(expired);

        if (_points.Count > 0 && Vector3.Distance(_points[^1], Node.Position) < Spacing)
            return;

        _points.Add(Node.Position);
        _times.Add(Time.Elapsed);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }

    private void DropOldest(int count)
    {
        _points.RemoveRange(0, count);
        _times.RemoveRange(0, count);
    }
}
