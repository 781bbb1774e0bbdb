/*
 * Lets motions drive a property without knowing its type. The untyped base reads, writes and
 * blends Vector4 values, and the generic class adapts a pair of typed delegates to it. The To
 * methods convert the end value, then take a ValueMotion from Tweens and aim it at the subject.
 */
namespace Tillhaven.Engine;

/// <summary>
/// A property of up to four numbers that tweens can drive. Keep one in a static field and
/// <see cref="TweenChannel{T}.To(T, float, float)"/> allocates nothing.
/// </summary>
public abstract class TweenChannel
{
    /// <summary>Whether the numbers are degrees, which go the shorter way round.</summary>
    public bool IsAngular { get; init; }

    internal abstract Vector4 Read(object subject);

    internal abstract void Write(object subject, Vector4 value);

    internal virtual Vector4 Blend(Vector4 from, Vector4 to, float amount) => Vector4.Lerp(from, to, amount);
}

/// <inheritdoc/>
public class TweenChannel<T>(Func<T, Vector4> read, Action<T, Vector4> write) : TweenChannel
    where T : class
{
    /// <summary>
    /// The number is repeated in all four elements, but only X is written back.
    /// </summary>
    public static TweenChannel<T> OfNumber(Func<T, float> read, Action<T, float> write) =>
        new(subject => new Vector4(read(subject)), (subject, value) => write(subject, value.X));

    public static TweenChannel<T> OfVector3(Func<T, Vector3> read, Action<T, Vector3> write, bool isAngular = false) =>
        new(subject => read(subject).AsVector4(), (subject, value) => write(subject, value.AsVector3()))
        {
            IsAngular = isAngular,
        };

    public static TweenChannel<T> OfColor(Func<T, Color> read, Action<T, Color> write) =>
        new(subject => read(subject).ToVector(), (subject, value) => write(subject, Color.FromVector(value)));

    public Tween To(T subject, float end, float seconds) => To(subject, new Vector4(end), seconds);

    public Tween To(T subject, Vector3 end, float seconds) => To(subject, end.AsVector4(), seconds);

    public Tween To(T subject, Color end, float seconds) => To(subject, end.ToVector(), seconds);

    /// <summary>
    /// Nothing is read from the subject here; the motion reads its start value when it begins. The
    /// subject is also the target, so Tweens.Kill finds the tween by it.
    /// </summary>
    public Tween To(T subject, Vector4 end, float seconds)
    {
        var motion = Tweens.Begin<ValueMotion>(subject, seconds);
        motion.Aim(this, subject, end);
        return new Tween(motion);
    }

    /// <summary>
    /// The cast throws if the subject is not a T. The typed To methods rule that out by passing the
    /// channel and its subject together.
    /// </summary>
    internal override Vector4 Read(object subject) => read((T)subject);

    internal override void Write(object subject, Vector4 value) => write((T)subject, value);
}
