namespace Tillhaven.Desktop;

// Drawing the scene from the sun.
internal sealed partial class SceneRenderer
{
    private const float ShadowTexelsPerPixel = 2;
    private const float LiftInTexels = 1.2f;
    private const float MostShadowTexels = 4096;

    // Merged casters have lost their backs already, and with mirrored ones among them they have no one winding.
    private static readonly Material MergedCasterMaterial = new("Casters") { IsTwoSided = true };

    private ShadowMap? _shadowMap;

    private static Vector3 ShadowLossOf(Lighting lighting)
    {
        var sun = lighting.Sunlight.ToVector().AsVector3() * MathF.Abs(lighting.SunDirection.Y);
        return Vector3.Max(sun / (sun + lighting.Skylight.ToVector().AsVector3()), new Vector3(1e-4f));
    }

    private static bool CanCast(Material material) =>
        material is { IsTransparent: false, Shading: not (Shading.Unlit or Shading.Water) };

    /// <summary>Draws the shadow map, adds it to the view, and gives the features that the view then needs.</summary>
    private ShaderFeatures DrawShadows(Camera camera, Lighting lighting, ref ViewUniforms view)
    {
        if (lighting.Shadows == ShadowQuality.Off || !camera.DrawsShadows)
            return ShaderFeatures.None;

        var map = ShadowMapForScreen();
        if (SunView.Fit(camera, lighting, map.Size) is not { } sun)
            return ShaderFeatures.None;

        map.BeginDrawing();
        _binder.BeginPass(new ViewUniforms { WorldToClip = sun.WorldToClip }, ShaderFeatures.Depth);
        var frustum = new Frustum(sun.WorldToClip);
        DrawLooseCasters(camera, frustum);
        DrawMergedCasters(camera, frustum, lighting.SunDirection);
        map.EndDrawing();

        view = view with
        {
            WorldToShadow = sun.WorldToClip * ShadowMap.ClipToMap,
            ShadowLift = sun.TexelSize * LiftInTexels,
            ShadowTexel = Vector2.One / map.Size,
        };
        bool isSoft = lighting.Shadows == ShadowQuality.Soft && !_gpu.IsSoftware;
        return ShaderFeatures.Shadows | (isSoft ? ShaderFeatures.Soft : ShaderFeatures.None);
    }

    private ShadowMap ShadowMapForScreen()
    {
        var size = Vector2.Clamp(Vector2.Round(Screen.Size * ShadowTexelsPerPixel), new(64), new(MostShadowTexels));
        if (_shadowMap?.Size == size)
            return _shadowMap;

        _shadowMap?.Dispose();
        return _shadowMap = new ShadowMap(_gpu.Gl, size);
    }

    private void DrawLooseCasters(Camera camera, in Frustum frustum)
    {
        foreach (var renderer in _index.Loose.Keys)
        {
            var (mesh, material) = (renderer.Mesh, renderer.Material);
            if (!renderer.CastsShadows || !CanCast(material)
                || !camera.Layers.Contains(renderer.Node.Layer) || !frustum.Touches(renderer.Bounds))
                continue;

            // A material that moves the vertices goes by their colours, which a hull lacks.
            var geometry = material.Shading == Shading.Lit ? _meshes.LoadHull(mesh) : _meshes.LoadSurface(mesh);
            _solids.Add(geometry, material, Instance.Of(renderer));
        }

        _solids.Draw();
    }

    private void DrawMergedCasters(Camera camera, in Frustum frustum, Vector3 light)
    {
        _binder.Bind(MergedCasterMaterial);
        foreach (var batch in _index.Batches)
        {
            if (CanCast(batch.Key.Material) && IsInView(batch, camera, frustum))
                batch.LoadCaster(_buffer, _meshes, light).Draw();
        }
    }
}
