namespace Tillhaven.Engine;

/// <summary>
/// An arm or a leg of two equal bones, each modelled along its +z, that follows a target: clips key only the hand
/// or the foot, which therefore stays exactly where it is put. The limb stretches rather than fall short.
/// </summary>
public sealed class Limb : Component, ILateUpdatable
{
    /// <summary>The bone that starts at this node.</summary>
    public required Node Upper { get; init; }

    /// <summary>The bone that ends at the target. Both bones are children of this node.</summary>
    public required Node Lower { get; init; }

    public required Node Target { get; init; }

    public required float BoneLength { get; init; }

    /// <summary>The way that the elbow or the knee points, in this node's space.</summary>
    public required Vector3 Bend { get; init; }

    public void LateUpdate() => Reach();

    public void Reach()
    {
        var end = Node.PointToLocal(Target.Position);
        float slack = MathF.Sqrt(Math.Max(0, BoneLength * BoneLength - end.LengthSquared() / 4));
        var outward = Bend.ProjectOnPlane(end).Normalized();
        var joint = end / 2 + outward * slack;
        var hinge = Vector3.Cross(outward, end).Normalized();
        if (hinge == Vector3.Zero)
            return;

        Lay(Upper, Vector3.Zero, joint, hinge);
        Lay(Lower, joint, end, hinge);
    }

    private void Lay(Node bone, Vector3 from, Vector3 to, Vector3 hinge)
    {
        var along = Vector3.Normalize(to - from);
        bone.LocalPosition = from;
        bone.LocalRotation = Quaternion.CreateFromRotationMatrix(Matrix4x4.CreateWorld(default, -along, hinge));
        bone.LocalScale = new Vector3(1, 1, Vector3.Distance(from, to) / BoneLength);
    }
}
