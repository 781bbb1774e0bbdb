namespace Tillhaven.Game;

/// <summary>
/// One teat, which stretches when it is pulled and swings when it is let go. Its z points up, and its lengths are in
/// the space of the cow's model, which is a hundredth of the world's.
/// </summary>
public sealed class Udder : Component, IUpdatable, IFixedUpdatable
{
    public const float RestHeight = -0.00427f;

    private const float RestExtrusion = 0.00496f;
    private const float PulledExtrusion = -0.0035f;
    private const float EmptyExtrusion = 0.01f;
    private const float BounceSpeed = 5;
    private const float DegreesLostPerSecond = 5;
    private const float FaintestSwing = 0.01f;
    private const float MostDesynch = 0.25f;
    private const float SpringBackSeconds = 0.2f;
    private const float DeflateSeconds = 0.5f;

    private static readonly TweenChannel<Material> Extrusion = TweenChannel<Material>.OfNumber(
        skin => skin.GetNumber(Material.ExtrusionZ), (skin, z) => skin.SetNumber(Material.ExtrusionZ, z));

    private float _udderPendulumIntensity;
    private float _bounceTime;
    private float _desynchStart;

    /// <summary>Swings to and fro.</summary>
    public required Node XRot { get; init; }

    /// <summary>Turns the plane of the swing.</summary>
    public required Node YRot { get; init; }

    /// <summary>Wears a material of its own, which stretches it.</summary>
    public required MeshRenderer UdderVisual { get; init; }

    private Material Skin => UdderVisual.Material;

    private bool IsSwinging => _udderPendulumIntensity > FaintestSwing;

    /// <summary>Sets it swinging by so many degrees.</summary>
    public void Bounce(float intensity)
    {
        (_udderPendulumIntensity, _bounceTime) = (intensity, 0);
        DesynchPendulum();
    }

    public void Stop() => _udderPendulumIntensity = 0;

    /// <param name="pull">From 0 at rest to 1.</param>
    public void Stretch(float pull)
    {
        Tweens.Kill(Skin);
        Skin.SetNumber(Material.ExtrusionZ, float.Lerp(RestExtrusion, PulledExtrusion, pull));
    }

    public void SpringBack(float pull)
    {
        Stretch(pull);
        Extrusion.To(Skin, RestExtrusion, SpringBackSeconds).Ease(Ease.OutBack).LinkTo(this);
    }

    public void Deflate()
    {
        Tweens.Kill(Skin);
        Extrusion.To(Skin, EmptyExtrusion, DeflateSeconds).Ease(Ease.OutQuad).LinkTo(this);
    }

    public void Update()
    {
        if (!IsSwinging)
            return;

        _udderPendulumIntensity -= DegreesLostPerSecond * Time.Delta;
        _bounceTime += Time.Delta;
    }

    public void FixedUpdate()
    {
        if (IsSwinging)
            Swing();
    }

    protected override void OnCreate() => Stretch(0);

    private void DesynchPendulum() => _desynchStart = Dice.Effects.Range(-MostDesynch, MostDesynch);

    private void Swing()
    {
        float angle = _udderPendulumIntensity * MathF.Sin(_bounceTime * BounceSpeed + _desynchStart);
        XRot.LocalAngles = Vector3.UnitX * angle;
        YRot.LocalAngles = Vector3.UnitZ * (_bounceTime + _desynchStart) * 360;
    }
}
