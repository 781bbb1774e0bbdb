namespace Tillhaven.Engine;

/// <summary>
/// Something on a node that clips can key, as up to four numbers. Declare each one once, in a static field: clips
/// blend with each other where they key the same object.
/// </summary>
public sealed class AnimatedProperty
{
    private AnimatedProperty(Func<Node, PropertyBinding> bind) => Bind = bind;

    /// <summary>An offset from the node's rest position.</summary>
    internal static AnimatedProperty Position { get; } = new(node =>
    {
        var rest = node.LocalPosition;
        return new PropertyBinding(Vector4.Zero, offset => node.LocalPosition = rest + offset.AsVector3());
    });

    /// <summary>Pitch, yaw and roll from the node's rest rotation.</summary>
    internal static AnimatedProperty Rotation { get; } = new(node =>
    {
        var rest = node.LocalRotation;
        return new PropertyBinding(
            Vector4.Zero, angles => node.LocalRotation = rest * Rotations.FromAngles(angles.AsVector3()));
    });

    /// <summary>Factors of the node's rest scale.</summary>
    internal static AnimatedProperty Scale { get; } = new(node =>
    {
        var rest = node.LocalScale;
        return new PropertyBinding(Vector4.One, factors => node.LocalScale = rest * factors.AsVector3());
    });

    internal static AnimatedProperty Shown { get; } = new(node =>
        new PropertyBinding(new Vector4(node.IsActiveSelf ? 1 : 0), shown => node.SetActive(shown.X > 0.5f)));

    internal Func<Node, PropertyBinding> Bind { get; }

    /// <summary>A number of the node's <typeparamref name="T"/>, such as an alpha or a fill.</summary>
    public static AnimatedProperty Number<T>(Func<T, float> read, Action<T, float> write)
        where T : class => Of<T>(owner => new Vector4(read(owner)), (owner, value) => write(owner, value.X));

    private static AnimatedProperty Of<T>(Func<T, Vector4> read, Action<T, Vector4> write)
        where T : class => new(node =>
        {
            var owner = node.Require<T>();
            return new PropertyBinding(read(owner), value => write(owner, value));
        });
}

/// <summary>A property on one node: its value where no clip keys it, and the way to set it.</summary>
internal readonly record struct PropertyBinding(Vector4 Rest, Action<Vector4> Write);
