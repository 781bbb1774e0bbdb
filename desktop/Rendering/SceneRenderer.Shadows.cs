namespace Tillhaven.Desktop;

// Drawing the scene from the sun.
internal sealed partial class SceneRenderer
{
    private const float ShadowTexelsPerPixel = 2;
    private const float LiftInTexels = 1.2f;
    private const float MostShadowTexels = 4096;

    // The still casters are drawn for a view this much wider than the camera needs, and kept until it moves out.
    private const float StillShadowRoom = 1.25f;

    // Merged casters have lost their backs already, and with mirrored ones among them they have no one winding.
    private static readonly Material MergedCasterMaterial = new("Casters") { IsTwoSided = true };

    private readonly DepthCopy _depthCopy;
    private ShadowMap? _shadowMap;
    private ShadowMap? _stillShadowMap;
    private StillShadows _stillShadows;

    private static Vector3 ShadowLossOf(Lighting lighting)
    {
        var sun = lighting.Sunlight.ToVector().AsVector3() * MathF.Abs(lighting.SunDirection.Y);
        return Vector3.Max(sun / (sun + lighting.Skylight.ToVector().AsVector3()), new Vector3(1e-4f));
    }

    /// <summary>Draws the shadow map, adds it to the view, and gives the features that the view then needs.</summary>
    private ShaderFeatures DrawShadows(Camera camera, Lighting lighting, ref ViewUniforms view)
    {
        if (lighting.Shadows == ShadowQuality.Off || !camera.DrawsShadows)
            return ShaderFeatures.None;

        var (map, still) = ShadowMapsForScreen();
        if (SunView.Fit(camera, lighting, map.Size) is not { } wanted)
            return ShaderFeatures.None;

        // A camera that makes a picture for the interface draws in the same frames as the screen's, and would take
        // the kept map away from it; it draws all its casters each time.
        bool keepsStill = camera.PictureSize == null;
        var sun = keepsStill ? DrawStillCasters(camera, lighting, wanted, still) : wanted;
        if (keepsStill)
            map.BeginDrawing(over: still, _depthCopy);
        else
            map.BeginDrawing();
        _binder.BeginPass(new ViewUniforms { WorldToClip = sun.WorldToClip }, ShaderFeatures.Depth);
        if (!keepsStill)
            DrawMergedCasters(camera, sun.WorldToClip, lighting.SunDirection);
        DrawLooseCasters(camera, map, sun.WorldToClip, new Frustum(wanted.WorldToClip));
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

    private (ShadowMap Map, ShadowMap Still) ShadowMapsForScreen()
    {
        var size = Vector2.Clamp(Vector2.Round(Screen.Size * ShadowTexelsPerPixel), new(64), new(MostShadowTexels));
        if (_shadowMap?.Size != size)
        {
            _shadowMap?.Dispose();
            _stillShadowMap?.Dispose();
            (_shadowMap, _stillShadowMap, _stillShadows) = (new(_gpu.Gl, size), new(_gpu.Gl, size), default);
        }

        return (_shadowMap, _stillShadowMap!);
    }

    /// <summary>
    /// Keeps the map of the merged casters, which hold most of the triangles, for as long as its view holds the wanted
    /// one, and mends it where they have changed; otherwise draws it again, with room to spare.
    /// </summary>
    private SunView DrawStillCasters(Camera camera, Lighting lighting, in SunView wanted, ShadowMap still)
    {
        var wantedShadows = new StillShadows(_index.CastersVersion, camera.Layers, lighting.SunDirection, default);
        bool isViewKept = _stillShadows with { Version = wantedShadows.Version, View = default } == wantedShadows
            && _stillShadows.View.Serves(wanted);
        if (isViewKept && _stillShadows.Version == wantedShadows.Version)
            return _stillShadows.View;

        var sun = _stillShadows.View;
        bool isMending = isViewKept && _index.CasterChanges != null;
        if (isMending)
        {
            still.BeginMending(_index.CasterChanges!, sun.WorldToClip, _depthCopy);
        }
        else
        {
            sun = SunView.Fit(camera, lighting, still.Size, StillShadowRoom) ?? wanted;
            still.BeginDrawing();
        }

        _binder.BeginPass(new ViewUniforms { WorldToClip = sun.WorldToClip }, ShaderFeatures.Depth);
        DrawMergedCasters(camera, sun.WorldToClip, lighting.SunDirection, isMending ? still : null);
        still.EndDrawing();
        _index.ForgetCasterChanges();
        _stillShadows = wantedShadows with { View = sun };
        return sun;
    }

    /// <param name="reach">Where casters shadow what the camera sees, which may be less than the map holds.</param>
    private void DrawLooseCasters(Camera camera, ShadowMap map, in Matrix4x4 sunToClip, in Frustum reach)
    {
        foreach (var renderer in _index.Loose.Keys)
        {
            var (mesh, material, bounds) = (renderer.Mesh, renderer.Material, renderer.Bounds);
            if (!renderer.CastsShadows || !SceneIndex.CanCast(material)
                || !camera.Layers.Contains(renderer.Node.Layer) || !reach.Touches(bounds))
                continue;

            // A material that moves the vertices goes by their colours, which a hull lacks, and may take them out
            // of the mesh's bounds.
            // A faint one is drawn into the map as solid, since a blended draw leaves no depth there.
            bool isLit = material.Shading == Shading.Lit;
            var caster = isLit && material.IsTransparent ? Material.Default : material;
            var shape = isLit ? _meshes.LoadHull(mesh) : _meshes.LoadSurface(mesh);
            _solids.Add(shape, caster, Instance.Of(renderer), isInsideOut: renderer.CastsFromBack);
            if (isLit)
                map.Mark(bounds.Transformed(sunToClip));
            else
                map.MarkAll();
        }

        _solids.Draw();
    }

    /// <param name="mended">A map being mended, which wants only the casters that touch its mended squares.</param>
    private void DrawMergedCasters(Camera camera, in Matrix4x4 sunToClip, Vector3 light, ShadowMap? mended = null)
    {
        var frustum = new Frustum(sunToClip);
        _binder.Bind(MergedCasterMaterial);
        foreach (var batch in _index.Batches)
        {
            if (SceneIndex.CanCast(batch.Key.Material) && IsInView(batch, camera, frustum)
                && (mended == null || mended.Touches(batch.Bounds.Transformed(sunToClip))))
                batch.LoadCaster(_buffer, _meshes, light).Draw();
        }
    }

    /// <summary>What the map of the still casters shows: the batches as they were, seen from the sun.</summary>
    private readonly record struct StillShadows(int Version, LayerMask Layers, Vector3 Light, SunView View);
}
