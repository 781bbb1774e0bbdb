namespace Tillhaven.Engine;

/// <summary>
/// Curves and events for nodes that are found by name under an <see cref="Animator"/>; "" is the animator's own
/// node, and a name that a model lacks is passed over. Poses count from the node's rest pose, and times from 0 to 1.
/// <code>
/// AnimationClip.Loop(0.8f).Turn("Tail", yaw: Curve.Wave(20)).Move("Body", y: [(0, 0), (0.4f, 0.2f), (1, 0)])
/// </code>
/// </summary>
public sealed class AnimationClip
{
    private AnimationClip(float seconds, bool isLooping)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        (Seconds, IsLooping) = (seconds, isLooping);
    }

    public float Seconds { get; }

    public bool IsLooping { get; }

    internal List<Track> Tracks { get; } = [];

    internal List<(float Time, Action<Node> Raise)> Events { get; } = [];

    public static AnimationClip Loop(float seconds) => new(seconds, isLooping: true);

    /// <summary>A clip that plays through and then holds its last pose.</summary>
    public static AnimationClip Once(float seconds) => new(seconds, isLooping: false);

    public AnimationClip Move(string node, Curve? x = null, Curve? y = null, Curve? z = null) =>
        Key(node, AnimatedProperty.Position, x, y, z);

    public AnimationClip Turn(string node, Curve? pitch = null, Curve? yaw = null, Curve? roll = null) =>
        Key(node, AnimatedProperty.Rotation, pitch, yaw, roll);

    public AnimationClip Scale(string node, Curve factor) => Stretch(node, factor, factor, factor);

    public AnimationClip Stretch(string node, Curve? x = null, Curve? y = null, Curve? z = null) =>
        Key(node, AnimatedProperty.Scale, x, y, z);

    /// <summary>Scales the height and keeps the volume.</summary>
    public AnimationClip Squash(string node, Curve height)
    {
        var girth = Curve.Of(time => 1 / MathF.Sqrt(height.At(time)));
        return Stretch(node, girth, height, girth);
    }

    /// <summary>Switches the node on while the curve is above one half.</summary>
    public AnimationClip Show(string node, Curve shown) => Key(node, AnimatedProperty.Shown, shown);

    /// <summary>Keys any property: one curve for a number, four for a colour. Null leaves a curve as it is.</summary>
    public AnimationClip Key(string node, AnimatedProperty property, params ReadOnlySpan<Curve?> curves)
    {
        var target = new TrackTarget(node, property);
        var track = Tracks.Find(track => track.Target == target);
        if (track == null)
            Tracks.Add(track = new Track(target));

        for (int i = 0; i < curves.Length; i++)
            track.Curves[i] = curves[i] ?? track.Curves[i];
        return this;
    }

    /// <summary>
    /// An event: each time the clip passes <paramref name="time"/>, calls the first <typeparamref name="T"/> on or
    /// under the animator's node, if there is one.
    /// </summary>
    public AnimationClip At<T>(float time, Action<T> call)
        where T : class
    {
        Events.Add((time, Raise));
        return this;

        void Raise(Node root)
        {
            if (root.GetInChildren<T>() is { } receiver)
                call(receiver);
        }
    }

    /// <summary>Where in the clip it is after this many lengths of playing.</summary>
    internal float Wrap(float time) => IsLooping ? Scalars.Repeat(time, 1) : Math.Min(time, 1);

    /// <summary>Raises the events from one time up to, but not at, another.</summary>
    internal void RaiseEvents(float from, float to, Node root)
    {
        foreach (var (time, raise) in Events)
        {
            float next = IsLooping ? time + MathF.Ceiling(from - time) : time;
            if (next >= from && next < to)
                Guard.Run(raise, root);
        }
    }
}
