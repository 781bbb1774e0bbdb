namespace Tillhaven.Engine;

// Where a node is. Axes: x right, y up, z forward; angles are in degrees.
//
// The world pose is worked out when it is read, from the parent's, so that a move costs the nodes under it nothing
// until then: each node counts the poses that it has worked out, and keeps the parent's count that its own came from.
// Only the nodes with something below them that must hear of a move at once, such as a collider, are walked.
public sealed partial class Node
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld;
    private Quaternion _rotation;
    private bool _isLocalPoseChanged = true;
    private int _poseCount;
    private int _parentPoseCount;
    private int _localPoseChangedFrame;
    private int _poseChangedFrame;

    // Whether the components on and under this node that hear of moves have heard of one not yet read.
    private bool _hasToldMove;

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

    /// <summary>How many components on and under this node hear of its moves.</summary>
    internal int MoveListeners { get; private set; }

    /// <summary>The last frame in which the world pose changed.</summary>
    public int PoseChangedFrame
    {
        get
        {
            RefreshPose();
            return _poseChangedFrame;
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

    /// <summary>Adds to the count of components on and under this node that hear of its moves.</summary>
    internal void CountMoveListeners(int change)
    {
        if (change == 0)
            return;

        // A node that has told of a move waits for a read before it tells again; one is due, for the newcomer's sake.
        if (change > 0)
            RefreshPose();
        for (var node = this; node != null; node = node.Parent)
            node.MoveListeners += change;
    }

    private void ChangePose<T>(ref T part, T value)
        where T : IEquatable<T>
    {
        if (part.Equals(value))
            return;

        part = value;
        OnPoseChanged();
    }

    private void OnPoseChanged()
    {
        (_isLocalPoseChanged, _localPoseChangedFrame) = (true, Time.Frame);
        TellMove();
    }

    // Those told of a move hear of no other until the pose has been read, so the walk can stop at a node told already.
    private void TellMove()
    {
        if (MoveListeners == 0 || _hasToldMove)
            return;

        _hasToldMove = true;
        foreach (var child in _children)
            child.TellMove();
        foreach (var component in _components)
        {
            if (component.HearsMoves)
                component.OnMoved();
        }
    }

    private void RefreshPose()
    {
        if (Parent != null)
        {
            Parent.RefreshPose();
            if (!_isLocalPoseChanged && _parentPoseCount == Parent._poseCount)
                return;
        }
        else if (!_isLocalPoseChanged)
        {
            return;
        }

        (_isLocalPoseChanged, _hasToldMove) = (false, false);
        _poseCount++;
        _poseChangedFrame = _localPoseChangedFrame;
        _localToWorld = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation);
        _localToWorld.Translation = _localPosition;
        _rotation = _localRotation;
        if (Parent == null)
            return;

        _parentPoseCount = Parent._poseCount;
        _poseChangedFrame = Math.Max(_poseChangedFrame, Parent._poseChangedFrame);
        _localToWorld *= Parent._localToWorld;
        _rotation = Parent._rotation * _localRotation;
    }
}
