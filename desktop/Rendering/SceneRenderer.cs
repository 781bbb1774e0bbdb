using Silk.NET.OpenGL;

namespace Tillhaven.Desktop;

/// <summary>Draws what a camera sees: the shadow map, then all that is solid, then all that is transparent.</summary>
internal sealed partial class SceneRenderer : IDisposable
{
    private const int FramesBetweenSweeps = 600;

    // The water's pattern jumps once in this long, rather than grow coarse as the time loses its small digits.
    private const double SecondsToWrap = 3600;

    private readonly Gpu _gpu;
    private readonly MaterialBinder _binder;
    private readonly MeshLibrary _meshes;
    private readonly InstanceQueue _solids;
    private readonly InstanceQueue _transparents;
    private readonly GpuGeometry _ribbons;
    private readonly GeometryBuffer _buffer = new();
    private SceneIndex _index;
    private long _sweepPeriod;

    public SceneRenderer(Gpu gpu)
    {
        _gpu = gpu;
        _binder = new MaterialBinder(gpu);
        _meshes = new MeshLibrary(gpu);
        _solids = new InstanceQueue(gpu, _binder);
        _transparents = new InstanceQueue(gpu, _binder);
        _ribbons = new GpuGeometry(gpu);
        _index = new SceneIndex(gpu);
        _depthCopy = new DepthCopy(gpu);
    }

    public void BeginFrame()
    {
        if (!_index.IsOfCurrentRun)
        {
            _index.Dispose();
            (_index, _stillShadows) = (new SceneIndex(_gpu), default);
        }

        _index.SettleIfDue();
        if (_sweepPeriod != Time.Frame / FramesBetweenSweeps)
        {
            _sweepPeriod = Time.Frame / FramesBetweenSweeps;
            _index.Sweep();
            _meshes.Sweep();
        }
    }

    /// <summary>Draws into the target, over what is there if <paramref name="isOverlay"/>.</summary>
    public void Draw(Camera camera, SmoothTarget target, bool isOverlay)
    {
        var lighting = Lighting.Current;
        var view = ViewOf(camera, lighting);
        var features = DrawShadows(camera, lighting, ref view);
        if (lighting.IsFogOn && !camera.IsOrthographic)
            features |= ShaderFeatures.Fog;
        if (lighting.CausticStrength > 0)
            features |= ShaderFeatures.Caustics;

        target.Bind();
        var background = camera.Background.Shade(camera.Background.A);
        _gpu.Gl.ClearColor(background.R, background.G, background.B, background.A);
        _gpu.Gl.Clear(ClearBufferMask.DepthBufferBit | (isOverlay ? 0 : ClearBufferMask.ColorBufferBit));

        var frustum = new Frustum(view.WorldToClip);
        _binder.BeginPass(view, features);
        WarmUpOnce();

        // The batches cover most of the pixels. Sent first, they keep a software rasteriser's threads at work while
        // the loose renderers are still being sent.
        DrawBatches(camera, frustum);
        QueueLoose(camera, frustum);
        QueueParticles(camera, frustum);
        _solids.Draw();
        _transparents.Draw();
        DrawRibbons(camera);
        _binder.EndPass();
    }

    public void Dispose()
    {
        _shadowMap?.Dispose();
        _stillShadowMap?.Dispose();
        _depthCopy.Dispose();
        _index.Dispose();
        _ribbons.Release();
        _transparents.Dispose();
        _solids.Dispose();
        _meshes.Dispose();
        _binder.Dispose();
    }

    private static ViewUniforms ViewOf(Camera camera, Lighting lighting) => new()
    {
        WorldToClip = camera.WorldToClip,
        ToSun = -lighting.SunDirection,
        SunColor = lighting.Sunlight,
        SkyColor = lighting.Skylight.WithAlpha(lighting.WaterBrightness),
        BounceColor = lighting.BounceColor,
        ShadowLoss = ShadowLossOf(lighting),
        Seconds = (float)(Time.UnscaledElapsed % SecondsToWrap),
        FogColor = lighting.FogColor,
        FogRange = new Vector2(lighting.FogStart, lighting.FogEnd),
        Caustics = new Vector4(lighting.CausticStrength, lighting.CausticPhase, lighting.CausticCeiling, 0),
    };
}
