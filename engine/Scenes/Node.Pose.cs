namespace Tillhaven.Engine;

// Where a node is. Axes: x right, y up, z forward; angles are in degrees.
public sealed partial class Node
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld;
    private Quaternion _rotation;
    private bool _isPoseStale = true;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set => ChangePose(ref _localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set => ChangePose(ref _localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => ChangePose(ref _localScale, value);
    }

    /// <summary>The local rotation as pitch, yaw and roll.</summary>
    public Vector3 LocalAngles
    {
        get => _localRotation.ToAngles();
        set => LocalRotation = Rotations.FromAngles(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.PointToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            RefreshPose();
            return _rotation;
        }
        set => LocalRotation = Parent == null
            ? value
            : Quaternion.Normalize(Quaternion.Conjugate(Parent.Rotation) * value);
    }

    /// <summary>The world rotation as pitch, yaw and roll.</summary>
    public Vector3 Angles
    {
        get => Rotation.ToAngles();
        set => Rotation = Rotations.FromAngles(value);
    }

    /// <summary>
    /// The product of the scales down to this node; exact unless a stretched parent is turned against it.
    /// </summary>
    public Vector3 WorldScale
    {
        get => Parent == null ? _localScale : Parent.WorldScale * _localScale;
        set => LocalScale = Parent == null ? value : Divide(value, Parent.WorldScale, _localScale);
    }

    public Vector3 Forward => DirectionToWorld(Vector3.UnitZ);

    public Vector3 Right => DirectionToWorld(Vector3.UnitX);

    public Vector3 Up => DirectionToWorld(Vector3.UnitY);

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            RefreshPose();
            return ref _localToWorld;
        }
    }

    public Vector3 PointToWorld(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>The point in this node's space. An axis that is scaled to nothing gives 0.</summary>
    public Vector3 PointToLocal(Vector3 world)
    {
        var offset = (Parent?.PointToLocal(world) ?? world) - _localPosition;
        return Divide(Vector3.Transform(offset, Quaternion.Conjugate(_localRotation)), _localScale, Vector3.Zero);
    }

    public Vector3 DirectionToWorld(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 DirectionToLocal(Vector3 world) => Vector3.Transform(world, Quaternion.Conjugate(Rotation));

    /// <summary>Turns the node's forward toward a point, unless it stands on it.</summary>
    public void LookAt(Vector3 point)
    {
        if (point != Position)
            Rotation = Rotations.LookAlong(point - Position);
    }

    private static Vector3 Divide(Vector3 value, Vector3 by, Vector3 whereZero) =>
        Vector3.ConditionalSelect(Vector3.Equals(by, Vector3.Zero), whereZero, value / by);

    private void ChangePose<T>(ref T part, T value)
        where T : IEquatable<T>
    {
        if (part.Equals(value))
            return;

        part = value;
        InvalidatePose();
    }

    // Everything under a stale node is stale too, so the walk can stop there.
    private void InvalidatePose()
    {
        if (_isPoseStale)
            return;

        _isPoseStale = true;
        foreach (var child in _children)
            child.InvalidatePose();
        foreach (var component in _components)
            component.OnMoved();
    }

    private void RefreshPose()
    {
        if (!_isPoseStale)
            return;

        _isPoseStale = false;
        _localToWorld = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation);
        _localToWorld.Translation = _localPosition;
        _rotation = _localRotation;
        if (Parent == null)
            return;

        _localToWorld *= Parent.LocalToWorld;
        _rotation = Parent._rotation * _localRotation;
    }
}
