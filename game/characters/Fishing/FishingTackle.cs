namespace Tillhaven.Game;

/// <summary>Draws the line, the hook and the bait, and the rings that they make on the water.</summary>
public sealed class FishingTackle : Component
{
    private const int Steps = 10;
    private const float ThrowArc = 1.5f;
    private const float LandedArc = -0.25f;
    private const float SagInAir = 0.5f;
    private const float SagPerDepth = 0.25f;
    private const float SlackReach = 0.4f;
    private const float SlackDrift = 0.25f;
    private const float EffectDepth = 0.2f;
    private const float EyeHeight = 0.1f;
    private const float SplashVolume = 0.7f;

    private readonly Vector3[] _points = new Vector3[2 * Steps + 1];

    public required Line FishingLineRenderer { get; init; }

    public required Node HookVisual { get; init; }

    public required Node WormVisual { get; init; }

    public required ParticleEmitter WaterWaves { get; init; }

    public required ParticleEmitter HookSplash { get; init; }

    public required float WaterLevel { get; init; }

    public required Color SlackColor { get; init; }

    /// <summary>The colour of a line that is bringing a fish up.</summary>
    public required Color TautColor { get; init; }

    /// <summary>How straight the line is drawn, from 0 to 1.</summary>
    public float Tension { get; set; }

    public void Bait()
    {
        HookVisual.SetActive(true);
        WormVisual.SetActive(true);
        ShowStrain(0);
    }

    public void PutAway()
    {
        FishingLineRenderer.SetPoints();
        HookVisual.SetActive(false);
        WaterWaves.Stop();
    }

    /// <summary>Colours the line, from slack at 0 to taut at 1.</summary>
    public void ShowStrain(float strain) => FishingLineRenderer.Color = Color.Lerp(SlackColor, TautColor, strain);

    public void Splash(Vector3 place)
    {
        HookSplash.Node.Position = WaterWaves.Node.Position = place.WithY(WaterLevel - EffectDepth);
        HookSplash.Play();
        WaterWaves.Play();
        FarmSoundManager.Instance.Play("SmallPloof", volume: SplashVolume);
    }

    /// <summary>The line in flight: an arc that flattens, and droops as the throw's progress reaches 1.</summary>
    public void RefreshThrowingLine(Vector3 tip, Vector3 hook, float progress)
    {
        var points = _points.AsSpan(0, Steps + 1);
        Hang(points, tip, hook, -float.Lerp(ThrowArc, LandedArc, progress));
        FishingLineRenderer.SetPoints(points);
        HookVisual.Position = hook;
    }

    /// <summary>The line once it has landed: one sag from the hook to the surface, and one on to the rod.</summary>
    public void RefreshFishingLine(Node rodTip, Vector3 hook)
    {
        var eye = hook + Vector3.UnitY * EyeHeight;
        HookVisual.Position = eye;
        if (hook.Y >= WaterLevel)
        {
            WaterWaves.Stop();
            FishingLineRenderer.SetPoints(eye, rodTip.Position);
            return;
        }

        var surface = FindSurfacePoint(rodTip, hook);
        float slack = 1 - Tension;
        Hang(_points.AsSpan(0, Steps + 1), eye, surface, (WaterLevel - hook.Y) * SagPerDepth * slack);
        Hang(_points.AsSpan(Steps), surface, rodTip.Position, SagInAir * slack);
        FishingLineRenderer.SetPoints(_points);
        Ripple(surface);
    }

    private static void Hang(Span<Vector3> points, Vector3 from, Vector3 to, float sag)
    {
        for (int i = 0; i <= Steps; i++)
        {
            float along = (float)i / Steps;
            points[i] = Vector3.Lerp(from, to, along) - Vector3.UnitY * (4 * along * (1 - along) * sag);
        }
    }

    // A taut line meets the water on the straight way to the hook; a slack one nearer to above the hook, and in
    // line with the rod.
    private Vector3 FindSurfacePoint(Node rodTip, Vector3 hook)
    {
        var straight = Vector3.Lerp(hook, rodTip.Position, Scalars.InverseLerp(hook.Y, rodTip.Position.Y, WaterLevel));
        var point = rodTip.PointToLocal(
            Vector3.Lerp(hook.WithY(WaterLevel), straight, float.Lerp(SlackReach, 1, Tension)));
        return rodTip.PointToWorld(point.WithX(point.X * float.Lerp(SlackDrift, 1, Tension))).WithY(WaterLevel);
    }

    private void Ripple(Vector3 surface)
    {
        WaterWaves.Node.Position = surface.WithY(WaterLevel - EffectDepth);
        if (WaterWaves.IsPlaying)
            return;

        WaterWaves.Play();
        GameController.Instance.TriggerHaptics(HapticKind.ImpactLight);
    }
}
