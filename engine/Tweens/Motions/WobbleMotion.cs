namespace Tillhaven.Engine;

/// <summary>Swings a channel about its start value and brings it back there: a punch or a shake.</summary>
internal sealed class WobbleMotion : Motion
{
    private readonly List<Vector3> _offsets = [];
    private TweenChannel? _channel;
    private object? _subject;
    private Vector4 _rest;

    /// <summary>Out along <paramref name="punch"/>, then back and forth with less and less force.</summary>
    public void Punch(TweenChannel channel, object subject, Vector3 punch, int vibrato, float elasticity)
    {
        int swings = Prepare(channel, subject, vibrato);
        for (int i = 0; i < swings - 1; i++)
            _offsets.Add(punch * (1 - (float)i / swings) * (i % 2 == 0 ? 1 : -elasticity));
        _offsets.Add(Vector3.Zero);
    }

    /// <summary>
    /// From side to side, each swing up to <paramref name="randomness"/> degrees off the last one's line.
    /// </summary>
    public void Shake(TweenChannel channel, object subject, Vector3 strength, int vibrato, float randomness, bool fade)
    {
        int swings = Prepare(channel, subject, vibrato);
        var direction = Dice.Effects.OnUnitSphere();
        for (int i = 0; i < swings - 1; i++)
        {
            _offsets.Add(direction * strength * (fade ? 1 - (float)i / swings : 1));
            direction =
                Rotations.Around(Dice.Effects.OnUnitSphere(), Dice.Effects.Range(0, randomness)).Turn(-direction);
        }

        _offsets.Add(Vector3.Zero);
    }

    public override void Reset()
    {
        base.Reset();
        _offsets.Clear();
        (_channel, _subject) = (null, null);
    }

    protected override void Begin()
    {
        if (_channel != null && _subject != null)
            _rest = _channel.Read(_subject);
    }

    protected override void Show(float progress)
    {
        float place = Scalars.Clamp01(progress) * (_offsets.Count - 1);
        int swing = Math.Min((int)place, _offsets.Count - 2);
        var offset = Vector3.Lerp(_offsets[swing], _offsets[swing + 1], Ease.OutQuad.At(place - swing));
        if (_subject != null)
            _channel?.Write(_subject, _rest + offset.AsVector4());
    }

    private int Prepare(TweenChannel channel, object subject, int swingsPerSecond)
    {
        (_channel, _subject, Ease) = (channel, subject, Ease.Linear);
        _offsets.Add(Vector3.Zero);
        return Math.Max(2, (int)(swingsPerSecond * Duration));
    }
}
