/*
 * Picks out, by layer and frustum, what a camera can see, and either draws it at once or leaves it
 * queued. DrawBatches and DrawRibbons issue their own draws, while loose renderers and particles
 * only enter _solids or _transparents, which Draw sends after both have been filled. All of it
 * needs the pass that Draw begins on _binder, and the batches and ribbons share _buffer.
 */
namespace Tillhaven.Desktop;

// Picking out and drawing what is in a camera's view.
internal sealed partial class SceneRenderer
{
    // Added to the distance of water, to put it behind everything else.
    private const float WaterLast = 1e6f;

    /// <summary>
    /// For this material Bind turns culling off and stops depth writes, so a ribbon shows from both
    /// sides and does not hide another by depth.
    /// </summary>
    private static readonly Material RibbonMaterial =
        new("Ribbon", Shading.Unlit) { IsTransparent = true, IsTwoSided = true };

    private readonly List<(float Distance, StillBatch Batch)> _batchesInView = [];
    private bool _isWarm;

    // Drivers compile a shader when it first draws. Specks of no size have that happen now, not at the first harvest.
    private void WarmUpOnce()
    {
        if (_isWarm)
            return;

        _isWarm = true;
        var speck = _meshes.LoadSurface(ParticleShapes.Disc);
        // These are only queued, so this must run before Draw sends the two queues.
        foreach (var material in (ReadOnlySpan<Material>)[Material.Default, Material.Unlit, Material.Translucent])
            Queue(speck, material, instance: default, distance: 0);
    }

    private void QueueLoose(Camera camera, in Frustum frustum)
    {
        foreach (var renderer in _index.Loose.Keys)
        {
            var bounds = renderer.Bounds;
            if (!camera.Layers.Contains(renderer.Node.Layer) || !frustum.Touches(bounds))
                continue;

            var (material, instance) = (renderer.Material, Instance.Of(renderer));
            float distance = Vector3.Distance(bounds.Center, camera.Node.Position);
            Queue(_meshes.LoadSurface(renderer.Mesh), material, instance, distance);
            // The hull goes straight to _solids, past Queue, so even a transparent material's
            // outline is drawn among the solids.
            if (material.OutlineWidth > 0)
                _solids.Add(_meshes.LoadHull(renderer.Mesh), material, instance, isOutline: true);
        }
    }

    private void QueueParticles(Camera camera, in Frustum frustum)
    {
        foreach (var emitter in ParticleEmitter.Showing)
        {
            if (!camera.Layers.Contains(emitter.Node.Layer))
                continue;

            var style = emitter.Style;
            var geometry = _meshes.LoadSurface(style.Mesh);
            // One distance serves the whole emitter, so its particles are not ordered by depth
            // among themselves.
            float distance = Vector3.Distance(emitter.Node.Position, camera.Node.Position);
            foreach (ref readonly var particle in emitter.Particles)
            {
                var pose = emitter.PoseOf(particle, camera.Node.Rotation);
                var bounds = style.Mesh.Bounds.Transformed(pose);
                float seen = style.ShareSeenFrom(camera.Node.Position, bounds);
                if (seen <= 0 || !frustum.Touches(bounds))
                    continue;

                var color = style.ColorOf(particle);
                // The share seen thins the particle: an alpha of 0.8 with half of it seen becomes
                // 0.4.
                var instance = Instance.At(pose, color.WithAlpha(color.A * seen), Color.Black);
                Queue(geometry, style.Material, instance, distance);
            }
        }
    }

    /// <summary>
    /// Distance counts only for transparent materials. A backdrop takes the largest float instead,
    /// so nothing can be farther.
    /// </summary>
    private void Queue(GpuGeometry geometry, Material material, in Instance instance, float distance)
    {
        if (material.IsTransparent)
            _transparents.AddAtDistance(geometry, material, instance, material.IsBackdrop ? float.MaxValue : distance);
        else
            _solids.Add(geometry, material, instance);
    }

    // Near batches go first, so that the depth test spares the pixels of those they hide. Water lies under much of
    // the rest, so it goes last of all.
    private void DrawBatches(Camera camera, in Frustum frustum)
    {
        foreach (var batch in _index.Batches)
        {
            if (!IsInView(batch, camera, frustum))
                continue;

            float distance = Vector3.Distance(batch.Bounds.Center, camera.Node.Position);
            bool isWater = batch.Key.Material.Shading == Shading.Water;
            // Water 20 away sorts as 1,000,020, behind a solid batch 500 away. Two waters still
            // sort nearest first.
            _batchesInView.Add((distance + (isWater ? WaterLast : 0), batch));
        }

        _batchesInView.Sort(static (near, far) => near.Distance.CompareTo(far.Distance));
        foreach (var (_, batch) in _batchesInView)
        {
            // Bind returns early if the material is already bound, so neighbours in this order
            // that share one cost no second switch.
            _binder.Bind(batch.Key.Material);
            batch.LoadSurface(_buffer).Draw();
        }

        // Batches hold their renderers, which must not outlive their run here.
        _batchesInView.Clear();
    }

    private static bool IsInView(StillBatch batch, Camera camera, in Frustum frustum) =>
        !batch.IsEmpty && camera.Layers.Contains(batch.Key.Layer) && frustum.Touches(batch.Bounds);

    private void DrawRibbons(Camera camera)
    {
        // The batches are lent this buffer too, so whatever it holds must go before ribbons are
        // added.
        _buffer.Clear();
        foreach (var ribbon in Ribbon.All)
        {
            if (camera.Layers.Contains(ribbon.Node.Layer))
                _buffer.AddRibbon(ribbon, camera);
        }

        if (_buffer.Indices.IsEmpty)
            return;

        // All the ribbons gathered share this material and go out in one draw.
        _binder.Bind(RibbonMaterial);
        _ribbons.Load(_buffer);
        _ribbons.Draw();
    }
}
