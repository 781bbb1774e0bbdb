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

    private readonly Gpu _gpu;
    private readonly Roster<MeshRenderer> _renderers = MeshRenderer.All;
    private readonly Dictionary<StillBatch.Place, StillBatch> _batchAt = [];
    private readonly Dictionary<MeshRenderer, StillBatch> _batchOf = [];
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

    /// <summary>Counts the changes to what the batches hold, so that a picture of them can tell it is old.</summary>
    public int Version { get; private set; }

    public void SettleIfDue()
    {
        if (Time.Frame < _nextSettling)
            return;

        _nextSettling = Time.Frame + FramesBetweenSettlings;
        foreach (var (renderer, changedFrame) in Loose)
        {
            if (Time.Frame - changedFrame >= FramesToSettle && CanMerge(renderer))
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
        foreach (var batch in Batches)
            batch.Release();
    }

    private static bool CanMerge(MeshRenderer renderer) => renderer is
    {
        Mesh.Version: 0,
        Material: { IsTransparent: false, OutlineWidth: 0, Shading: Shading.Lit or Shading.Unlit or Shading.Water },
    };

    private void Loosen(MeshRenderer renderer)
    {
        if (_batchOf.Remove(renderer, out var batch))
        {
            batch.Remove(renderer);
            Version++;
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
        _batchOf[renderer] = batch;
        Loose.Remove(renderer);
        Version++;
    }

    private StillBatch AddBatch(StillBatch.Place place)
    {
        var batch = new StillBatch(_gpu, place);
        Batches.Add(batch);
        return batch;
    }
}
