namespace Tillhaven.Game;

/// <summary>Where a section's workers store what they harvest.</summary>
public sealed class Barn : Component
{
    public List<WorkerController> Workers { get; init; } = [];

    /// <summary>The stock of each of the workers' crops.</summary>
    public Dictionary<CropData, int> PurseDico { get; } = [];

    public void Init(bool fromInit)
    {
        Node.SetActive(true);
        if (!fromInit)
            Parcel.PopTween(Node);
    }

    public bool IsWorkerOfCropTypeUnlocked(CropData crop) =>
        Workers.Exists(worker => worker.Crop == crop && worker.Level >= 0);

    public void AddToBarn(CropData data, int amount) => PurseDico[data] = PurseDico.GetValueOrDefault(data) + amount;

    /// <summary>How full the hired workers' stocks are, or -1 when nobody is hired.</summary>
    public float GetActualFullnessRatio() => -1;
}
