namespace Tillhaven.Engine;

/// <summary>
/// The values that an animator works out each frame, and the nodes that they go to. A change of state is eased by
/// measuring the jump that it would make and letting that difference die away, so any number of changes may overlap.
/// </summary>
internal sealed class AnimatedPose
{
    private readonly AnimationSet _set;
    private readonly Slot[] _slots;
    private float _easeSeconds;
    private float _easeLeft;

    public AnimatedPose(AnimationSet set, Node root)
    {
        _set = set;
        _slots = [.. set.Targets.Select(target => Bind(target, root))];
    }

    public void Clear()
    {
        foreach (ref var slot in _slots.AsSpan())
            slot.Value = slot.Rest;
    }

    /// <summary>Lays one layer over those before it. What its clips do not key shows through.</summary>
    public void Overlay(ClipBlend blend, float time, float weight)
    {
        foreach (ref var slot in _slots.AsSpan())
            slot.Beneath = slot.Value;

        Overlay(blend.First, time, weight * (1 - blend.Share));
        Overlay(blend.Second, time, weight * blend.Share);
    }

    /// <summary>Starts easing from what is shown now to the values just worked out.</summary>
    public void BeginEase(float seconds)
    {
        _easeSeconds = _easeLeft = Math.Max(seconds, _easeLeft);
        for (int i = 0; i < _slots.Length; i++)
        {
            ref var slot = ref _slots[i];
            slot.Jump = slot.Shown - slot.Value;
            if (_set.Targets[i].Property == AnimatedProperty.Rotation)
                slot.Jump -= Vector4.Round(slot.Jump / 360) * 360;
        }
    }

    public void EndEase() => _easeLeft = 0;

    public void Show(float elapsed)
    {
        _easeLeft = Math.Max(0, _easeLeft - elapsed);
        float left = _easeLeft > 0 ? _easeLeft / _easeSeconds : 0;
        float share = Scalars.SmoothStep(left);
        foreach (ref var slot in _slots.AsSpan())
        {
            var value = slot.Value + slot.Jump * share;
            if (value == slot.Shown)
                continue;

            slot.Shown = value;
            slot.Write?.Invoke(value);
        }
    }

    private static Slot Bind(TrackTarget target, Node root)
    {
        if ((target.NodeName.Length == 0 ? root : root.Find(target.NodeName)) is not { } node)
            return default;

        var (rest, write) = target.Property.Bind(node);
        return new Slot { Rest = rest, Shown = rest, Write = write };
    }

    private void Overlay(AnimationClip clip, float time, float weight)
    {
        if (weight <= 0)
            return;

        int[] places = _set.SlotsOf(clip);
        time = clip.Wrap(time);
        for (int i = 0; i < places.Length; i++)
        {
            ref var slot = ref _slots[places[i]];
            slot.Value += (clip.Tracks[i].At(time, slot.Rest) - slot.Beneath) * weight;
        }
    }

    private struct Slot
    {
        public Action<Vector4>? Write;
        public Vector4 Rest;
        public Vector4 Beneath;
        public Vector4 Value;
        public Vector4 Jump;
        public Vector4 Shown;
    }
}
