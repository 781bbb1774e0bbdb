namespace Tillhaven.Desktop;

/// <summary>
/// Sorts one run's renderers into those that stand still, which are merged into batches, and the loose rest. A
/// renderer leaves its batch the moment it changes, and joins one again when it has been left alone for a while.
/// </summary>
internal sealed class SceneIndex : IDisposable
{
    private const int FramesToSettle = 30;

    // Renderers settle together, or a field that came to rest cell by cell would be merged again on every frame.
    private const int FramesBetweenSettlings = 20;

    // Past this many, a map of the batches' shadows is better drawn again whole than mended.
    private const int MostCasterChanges = 64;

    private readonly Gpu _gpu;
    private readonly Roster<MeshRenderer> _renderers = MeshRenderer.All;
    private readonly Dictionary<StillBatch.Place, StillBatch> _batchAt = [];
    private readonly Dictionary<MeshRenderer, (StillBatch Batch, Bounds? Shadow)> _batchOf = [];
    private readonly List<Bounds> _casterChanges = [];

    // A new index knows nothing of what a map drawn before it holds.
    private bool _hasLostCasterChanges = true;
    private int _nextSettling;

    public SceneIndex(Gpu gpu)
    {
        _gpu = gpu;
        MeshRenderer.Changed += Loosen;
        foreach (var renderer in _renderers)
            Loosen(renderer);
    }

    public bool IsOfCurrentRun => _renderers == MeshRenderer.All;

    /// <summary>The renderers that are in no batch, each with the frame of its last change.</summary>
    public Dictionary<MeshRenderer, int> Loose { get; } = [];

    public List<StillBatch> Batches { get; } = [];

    /// <summary>Counts changes to the shadows that the batches cast, so that a map of them can be redrawn.</summary>
    public int CastersVersion { get; private set; }

    /// <summary>
    /// Where casters have joined or left the batches since <see cref="ForgetCasterChanges"/>, in boxes that hold them
    /// as they were in their batch; or null if there were too many to list.
    /// </summary>
    public IReadOnlyList<Bounds>? CasterChanges => _hasLostCasterChanges ? null : _casterChanges;

    public void ForgetCasterChanges()
    {
        _casterChanges.Clear();
        _hasLostCasterChanges = false;
    }

    /// <summary>
    /// Whether what is drawn with this material casts a shadow, when its renderer lets it. A lit thing that is only
    /// faint for a while, such as a tree that the farmer stands behind, still stands in the sun.
    /// </summary>
    public static bool CanCast(Material material) => material.Shading is not (Shading.Unlit or Shading.Water);

    public void SettleIfDue()
    {
        if (Time.Frame < _nextSettling)
            return;

        _nextSettling = Time.Frame + FramesBetweenSettlings;
        foreach (var (renderer, changedFrame) in Loose)
        {
            int stillSince = Math.Max(changedFrame, renderer.Node.PoseChangedFrame);
            if (Time.Frame - stillSince >= FramesToSettle && CanMerge(renderer))
                Settle(renderer);
        }
    }

    /// <summary>Frees the geometry of the batches that are out of view, and drops the empty ones.</summary>
    public void Sweep()
    {
        foreach (var batch in Batches)
        {
            batch.Sweep();
            if (batch.IsEmpty)
                _batchAt.Remove(batch.Key);
        }

        Batches.RemoveAll(static batch => batch.IsEmpty);
    }

    public void Dispose()
    {
        MeshRenderer.Changed -= Loosen;
        foreach (var renderer in _batchOf.Keys)
            renderer.RaisesMoves = false;
        foreach (var batch in Batches)
            batch.Release();
    }

    // A batch keeps the tint that a renderer had when it joined.
    private static bool CanMerge(MeshRenderer renderer) => renderer is
    {
        IsFading: false,
        Mesh.Version: 0,
        Material: { IsTransparent: false, OutlineWidth: 0, Shading: Shading.Lit or Shading.Unlit or Shading.Water },
    };

    private void Loosen(MeshRenderer renderer)
    {
        // Its shadow is as it was when it joined: it may have changed with what took it out.
        if (_batchOf.Remove(renderer, out var member))
        {
            renderer.RaisesMoves = false;
            member.Batch.Remove(renderer);
            if (member.Shadow is { } shadow)
                NoteCasterChange(shadow);
        }

        if (renderer.IsRunning)
            Loose[renderer] = Time.Frame;
        else
            Loose.Remove(renderer);
    }

    private void Settle(MeshRenderer renderer)
    {
        var place = StillBatch.Place.Of(renderer);
        if (!_batchAt.TryGetValue(place, out var batch))
            _batchAt[place] = batch = AddBatch(place);

        batch.Add(renderer);
        renderer.RaisesMoves = true;
        var shadow = renderer.CastsShadows && CanCast(renderer.Material) ? renderer.Bounds : (Bounds?)null;
        _batchOf[renderer] = (batch, shadow);
        Loose.Remove(renderer);
        if (shadow is { } box)
            NoteCasterChange(box);
    }

    private void NoteCasterChange(Bounds caster)
    {
        CastersVersion++;
        if (_casterChanges.Count < MostCasterChanges)
            _casterChanges.Add(caster);
        else
            _hasLostCasterChanges = true;
    }

    private StillBatch AddBatch(StillBatch.Place place)
    {
        var batch = new StillBatch(_gpu, place);
        Batches.Add(batch);
        return batch;
    }
}
