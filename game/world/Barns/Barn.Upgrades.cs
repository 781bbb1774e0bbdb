namespace Tillhaven.Game;

// What hiring and upgrading cost, and what they bring.
public sealed partial class Barn
{
    /// <summary>The index of the capacity among the upgrades. Those before it are the workers'.</summary>
    public const int CapacityUpgrade = BarnSave.WorkerCount;

    private static readonly Vector3 Squash = new(0.9f, 1.2f, 0.9f);

    /// <summary>The price of leaving each level of capacity.</summary>
    public required List<HugeNumber> BarnPrices { get; init; }

    /// <summary>The price of hiring the first worker, then of leaving each level.</summary>
    public required List<HugeNumber> Worker1Prices { get; init; }

    public required List<HugeNumber> Worker2Prices { get; init; }

    public required List<HugeNumber> Worker3Prices { get; init; }

    /// <summary>Plays at each upgrade.</summary>
    public required ParticleEmitter BarnFX { get; init; }

    private List<HugeNumber>[] WorkerPrices => field ??= [Worker1Prices, Worker2Prices, Worker3Prices];

    public static int GetCapacityAtLevel(int level) => (int)(Game.BarnMinCapacity
        + Scalars.Clamp01((float)level / Game.BarnNbUpgrades) * (Game.BarnMaxCapacity - Game.BarnMinCapacity));

    public static float GetWorkerSpeedCapacityAtLevel(int level) =>
        Scalars.LerpClamped(Game.WorkerSpeedMin, Game.WorkerSpeedMax, (float)level / Game.WorkersNbUpgrades);

    public HugeNumber GetBarnCapacityPriceAtLevel(int level) =>
        Inflated(BarnPrices[Math.Min(level, Game.BarnNbUpgrades - 1)]);

    /// <summary>At level -1 it is the price of hiring. A worker that does not exist costs -1.</summary>
    public HugeNumber GetWorkerPriceAtLevel(int workerIndexZeroBased, int levelZeroBased) =>
        WorkerPrices.ElementAtOrDefault(workerIndexZeroBased) is { } prices
            ? Inflated(prices[Math.Min(levelZeroBased, Game.WorkersNbUpgrades - 1) + 1])
            : -1;

    public void ScalePrices(float factor)
    {
        foreach (var prices in WorkerPrices.Append(BarnPrices))
        {
            for (int level = 0; level < prices.Count; level++)
                prices[level] *= factor;
        }
    }

    /// <summary>Applies and celebrates a level that has just been raised in <see cref="Save"/>.</summary>
    public void UpgradeBought()
    {
        BarnFX.Play();
        var model = RootMesh.Node;
        model.KillTweens();
        model.LocalScale = Vector3.One;
        model.TweenScale(Squash, 0.1f).Ease(Ease.OutQuad);
        model.TweenScale(Vector3.One, 1).Ease(Ease.OutElastic, 1.55f).After(0.1f);
        RefreshUpgrades();
    }

    public void MaxOut()
    {
        var save = Record;
        save.BarnUpgrade = Game.BarnNbUpgrades - 1;
        Array.Fill(save.WorkersUpgradesIndexes, Game.WorkersNbUpgrades - 1);

        // A barn that has yet to come up reads its levels then.
        if (_initialized)
            UpgradeBought();
    }

    public string? GetSkinIDForWorker(WorkerController worker) => Save.SkinIDs.ElementAtOrDefault(SlotOf(worker));

    public void SaveSkin(WorkerController worker, string skinID)
    {
        if (SlotOf(worker) is >= 0 and var slot)
            Save.SkinIDs[slot] = skinID;
    }

    // Rounded as a line shows it, so that the coins it shows pay for the step. A remote cost factor such as 1.3 leaves
    // 58.5 where the line shows 58, and a world's inflation makes 1,010 of 101, which the line shows as 1k.
    private static HugeNumber Inflated(HugeNumber price) =>
        (price * WorldController.Instance.EconomyInflation).Rounded;

    private int SlotOf(WorkerController worker) => Workers.IndexOf(worker);

    private void RefreshUpgrades()
    {
        foreach (var (slot, worker) in Workers.Index())
        {
            worker.Level = Save.WorkersUpgradesIndexes[slot];
            if (worker.IsHired)
            {
                worker.Init(this, Save.SkinIDs[slot]);
                worker.BaseSpeed = GetWorkerSpeedCapacityAtLevel(worker.Level);
            }

            worker.Node.SetActive(worker.IsHired && !Game.HideWorkers);
        }

        BarnHUD?.Refresh();
    }
}
