namespace Tillhaven.Engine;

/// <summary>A property of the node with this name. The empty name is the animator's own node.</summary>
internal readonly record struct TrackTarget(string NodeName, AnimatedProperty Property);

/// <summary>The curves that one clip has for one property. Those it lacks stay at rest.</summary>
internal sealed class Track(TrackTarget target)
{
    public TrackTarget Target => target;

    public Curve?[] Curves { get; } = new Curve?[4];

    public Vector4 At(float time, Vector4 rest) => new(
        Curves[0]?.At(time) ?? rest.X,
        Curves[1]?.At(time) ?? rest.Y,
        Curves[2]?.At(time) ?? rest.Z,
        Curves[3]?.At(time) ?? rest.W);
}
