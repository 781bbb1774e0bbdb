namespace Tillhaven.Game;

// The produce, and the mini-game that may have to be won for it.
public partial class AnimalController
{
    private const float TIME_BETWEEN_READY_CHECKS = 1;
    private const float MiniGameLootDelay = 1;
    private const float PlopInterval = 0.1f;
    private const float CollectDelay = 0.2f;

    private double _lastTimeReadyChecked = double.MinValue;
    private DateTime _clockAtReadyCheck;
    private bool _cacheReady;

    public CropData? Loot { get; init; }

    public Template<MiniGame>? MiniGame { get; init; }

    public bool HasMiniGame => MiniGame != null;

    public bool MiniGameOngoing { get; set; }

    /// <summary>In local time.</summary>
    public DateTime LastCollected { get; private set; }

    public bool ReadyToCollect
    {
        get
        {
            if (CashBonus > 0 || Loot == null)
                return CashBonus > 0;

            // Game time stands still through a pause while the produce goes on growing, so the clock's moving on
            // makes the answer stale too: the recap and the cowboy ask at once on coming back.
            var now = Clock.Now;
            if (Time.Elapsed >= _lastTimeReadyChecked + TIME_BETWEEN_READY_CHECKS
                || Clock.Between(_clockAtReadyCheck, now).Duration().TotalSeconds >= TIME_BETWEEN_READY_CHECKS)
            {
                (_lastTimeReadyChecked, _clockAtReadyCheck) = (Time.Elapsed, now);
                _cacheReady = Clock.Between(LastCollected, now).TotalSeconds > ProductionSeconds(Loot);
            }

            return _cacheReady;
        }
    }

    private AnimalSave SpecificSaveThisAnimalSave => field ??= FindOrAddRecord(Node.Name);

    /// <summary>When the produce will be ready, or null for an animal that gives none.</summary>
    public DateTime? GetETA()
    {
        // A damaged save may hold a date to which nothing can be added.
        if (Loot == null || LastCollected.Year == DateTime.MaxValue.Year)
            return null;

        return ReadyToCollect ? Clock.Now : Clock.After(LastCollected, TimeSpan.FromSeconds(ProductionSeconds(Loot)));
    }

    public void StartMiniGame() => MiniGame?.Instantiate().StartMiniGame(this, activeHUD: true);

    public void OnMiniGameCompleted() => DropLoot(MiniGameLootDelay);

    /// <summary>Makes the produce ready at once.</summary>
    public void ResetCountDown() => (LastCollected, _lastTimeReadyChecked) = (DateTime.MinValue, double.MinValue);

    /// <summary>Starts the next production now, and hands over the last one after a wait.</summary>
    /// <param name="delay">In real seconds.</param>
    /// <param name="fromTransform">Where the items come from, when that is not the animal.</param>
    /// <param name="forceMax">Whether to give the most that it ever does.</param>
    public void DropLoot(float delay, Node? fromTransform = null, bool forceMax = false)
    {
        DropLootUnsaved(delay, fromTransform, forceMax);
        if (!IsPassingByAnimal)
            GameController.Instance.SaveInPassing();
    }

    /// <summary>
    /// <see cref="DropLoot"/> for a caller that collects from many animals and then saves once: the new production
    /// and the produce on its way are in the save's records from here on, and reach the file with that save.
    /// </summary>
    public void DropLootUnsaved(float delay, Node? fromTransform, bool forceMax)
    {
        LastCollected = Clock.Now;
        _lastTimeReadyChecked = double.MinValue;
        int count = PromiseLoot(forceMax);
        if (!IsPassingByAnimal)
            SpecificSaveThisAnimalSave.LastCollectTime = LastCollected;

        Tween.Delay(delay, HandOver).LinkTo(this);

        void HandOver()
        {
            // The farmer's step that touched a visitor may also have brought the rain or a find's offer: the cash
            // then waits for the next touch, or two offers would share one screen.
            bool hasCash = CashBonus > 0;
            if (hasCash && YieldsTo(GameController.Instance.Player))
                CollectAdUX();
            else if (!hasCash && Loot != null)
                Throw(Loot, count, (fromTransform.IfAlive() ?? Node).Position);
        }
    }

    private static float ProductionSeconds(CropData crop) =>
        WorldController.Instance.CurrentWorld.GetCropDropGenericTime(crop);

    private static AnimalSave FindOrAddRecord(string name)
    {
        var records = WorldController.Instance.Save.Animals;
        var record = records.Find(candidate => candidate.Name == name);
        if (record == null)
            records.Add(record = new AnimalSave(name, DateTime.MinValue));
        return record;
    }

    private static void PlayPlop() =>
        FarmSoundManager.Instance.Play("CropPlop", instance: true, pitch: Dice.Effects.Range(0.8f, 1.2f));

    private int PromiseLoot(bool forceMax)
    {
        if (CashBonus > 0 || Loot == null)
            return 0;

        int count = forceMax ? Loot.DropAmount.Max : Loot.DropAmount.GetRandom();
        GameController.Instance.PromiseCrops(Loot, count);
        return count;
    }

    private void Throw(CropData crop, int count, Vector3 origin)
    {
        for (int i = 0; i < count; i++)
        {
            var drop = Drop.Spawn(crop, origin);
            drop.IsPromised = true;
            GameController.Instance.SpawnDrop(drop.Node, () => drop.Collect(CollectDelay, 1), origin);
            Tween.Delay(i * PlopInterval, PlayPlop).LinkTo(this);
        }
    }

    private bool YieldsTo(PlayerController player)
    {
        // A popup that opened as the farmer caught up, such as a trial spot's, holds the camera and the screen.
        var game = GameController.Instance;
        if (!GameController.MayInterrupt || !game.MiniGamesEnabled)
            return false;

        return CashBonus > 0
            ? !PerRun<Visits>.Value.IsCollecting
            : ReadyToCollect && Time.Elapsed >= player.LastMiniGameCompleted + game.MiniGameCooldownSec;
    }

    private void GiveIn()
    {
        if (HasMiniGame)
        {
            Halt();
            StartMiniGame();
            return;
        }

        DropLoot(0);
        GameController.Instance.TriggerHaptics(HapticKind.ImpactMedium);
    }
}
