namespace Tillhaven.Game;

/// <summary>
/// Keeps the shadows of what stands round a close-up, out of its picture, off its straw. A close-up's light comes in
/// low, and a figure or a barn a parcel away laid a long shadow across the straw from nowhere that could be seen.
/// </summary>
/// <remarks>
/// The light may swing round with the camera, so whose shadow reaches the straw is asked again each frame; what casts
/// away from it, as what stands behind the animal does, keeps its shadow.
/// </remarks>
public sealed class ShadowsOffTheStraw : Component, ILateUpdatable
{
    /// <summary>How many parcels each way from the straw's the casters are gathered.</summary>
    private const int Reach = 2;

    /// <summary>Under this, a light is taken to shine level, and its shadows to reach as far as any.</summary>
    private const float LowestSun = 0.05f;

    private readonly List<MeshRenderer> _casters = [];
    private readonly List<bool> _isOff = [];
    private float _radius;

    /// <summary>Starts looking after the straw of this radius round the node, and after what stands near.</summary>
    public static ShadowsOffTheStraw AddTo(Node closeUp, float radius)
    {
        var straw = closeUp.Add(new ShadowsOffTheStraw { _radius = radius });
        straw.GatherCasters();
        return straw;
    }

    public void LateUpdate()
    {
        var sun = Lighting.Current.SunDirection;
        for (int i = 0; i < _casters.Count; i++)
        {
            var caster = _casters[i];
            if (caster.IsDestroyed)
                continue;

            bool isOff = FallsOnTheStraw(caster.Bounds, sun);
            if (isOff != _isOff[i])
                (caster.CastsShadows, _isOff[i]) = (!isOff, isOff);
        }
    }

    protected override void OnDisable()
    {
        for (int i = 0; i < _casters.Count; i++)
        {
            if (_isOff[i])
                _casters[i].IfAlive()?.CastsShadows = true;
            _isOff[i] = false;
        }
    }

    private void GatherCasters()
    {
        foreach (var parcel in WorldController.Instance.GetParcelsAround(Node.Position, Reach))
        {
            // The ground's own shadow falls over its edge, into the water.
            foreach (var renderer in parcel.VisualRoot.GetAllInChildren<MeshRenderer>())
            {
                var node = renderer.Node;
                if (renderer.CastsShadows && !node.IsWithin(Node) && !node.IsWithin(parcel.GroundRoot))
                    _casters.Add(renderer);
            }
        }

        // A worker lives on his barn's parcel rather than among its scenery, and walks to any field of his crop.
        foreach (var worker in WorldController.Instance.Workers)
            _casters.AddRange(worker.Node.GetAllInChildren<MeshRenderer>().Where(shown => shown.CastsShadows));

        _isOff.AddRange(Enumerable.Repeat(false, _casters.Count));
    }

    /// <summary>Whether the shadow of a box, from its foot to where the light lays its top, nears the straw.</summary>
    private bool FallsOnTheStraw(Bounds bounds, Vector3 sun)
    {
        var along = new Vector2(sun.X, sun.Z);
        float height = MathF.Max(0, bounds.Max.Y - Node.Position.Y);
        var foot = new Vector2(bounds.Center.X, bounds.Center.Z);
        var tip = foot + along * height / MathF.Max(-sun.Y, LowestSun);
        float width = new Vector2(bounds.Extents.X, bounds.Extents.Z).Length();
        var straw = new Vector2(Node.Position.X, Node.Position.Z);
        return DistanceToSegment(straw, foot, tip) < _radius + width;
    }

    private static float DistanceToSegment(Vector2 point, Vector2 from, Vector2 to)
    {
        var line = to - from;
        float length = line.LengthSquared();
        float share = length > 0 ? Math.Clamp(Vector2.Dot(point - from, line) / length, 0, 1) : 0;
        return Vector2.Distance(point, from + line * share);
    }
}
