namespace Tillhaven.Game;

// What a harvest yields.
public sealed partial class FieldCell
{
    private const float RareDropChance = 1f / 30;
    private const float GoldenToolChance = 0.5f;
    private const float CollectDelay = 0.2f;

    private static bool DrawRareDrop()
    {
        var game = GameController.Instance;
        var shared = PerRun<Shared>.Value;

        // A clock set back would otherwise turn up no find for as long again.
        shared.LastRareDrop = Clock.NotFurtherAhead(shared.LastRareDrop);
        bool isRare = game.ShouldMonetize
            && game.RareDrops.Count > 0
            && Dice.Value < game.DropBonusMultiplier * RareDropChance
            && Clock.Since(shared.LastRareDrop).TotalMinutes > game.RareDropIntervalMinutes;
        if (isRare)
            shared.LastRareDrop = Clock.Now;
        return isRare;
    }

    private void Yield(bool spawn, HumanController? entity)
    {
        if (spawn)
        {
            SpawnDrops(entity);
        }
        else if (entity is WorkerController worker)
        {
            worker.IncreasePurseQuantity(Crop.DropAmount.GetRandom());
            worker.OnDropAddedToPurse();
        }
    }

    private void SpawnDrops(EntityController? entity)
    {
        int count = Crop.DropAmount.GetRandom();
        if (entity is WorkerController worker)
        {
            worker.IncreasePurseQuantity(count);
            for (int i = 0; i < count; i++)
                ThrowItem(drop => drop.Attract(worker.CollectRoot, worker.OnDropAddedToPurse));
            return;
        }

        TickHaptics();
        FarmSoundManager.Instance.PlayOnce(
            "CropPlop", instance: true, volume: 0.8f, pitch: Dice.Effects.Range(0.8f, 1.2f), minDelay: 0.1f);
        // The cell counts as reaped in the save from now on, so its items must count as carried from now on too.
        int thrown = 0;
        for (int i = 0; i < count; i++)
        {
            if (DrawRareDrop())
            {
                ThrowRareDrop();
                continue;
            }

            thrown++;
            ThrowItem(static drop => drop.Collect(CollectDelay, 1)).IsPromised = true;
        }

        if (thrown > 0)
            GameController.Instance.PromiseCrops(Crop, thrown);
    }

    private Drop ThrowItem(Action<Drop> onLanded)
    {
        var drop = Drop.Spawn(Crop, PlantRoot.Position);
        drop.Node.LocalScale = new Vector3(Crop.DropSpriteScale);
        GameController.Instance.SpawnDrop(drop.Node, () => onLanded(drop), PlantRoot.Position);
        return drop;
    }

    private void ThrowRareDrop()
    {
        var game = GameController.Instance;
        float draw = Dice.Value;
        bool isGoldenTool = !game.Player.IsSuperFarmer && Dice.Value < game.GoldenToolMultiplier * GoldenToolChance;
        var templates = isGoldenTool ? game.SuperFarmerDrops : game.RareDrops;

        // Squaring the draw favours the first templates of the list.
        var template = templates[(int)MathF.Round(draw * draw * (templates.Count - 1))];

        // It waits long enough for the player to sail away, so it must go when the world does.
        var drop = template.Instantiate(PlantRoot.Position, Quaternion.Identity, World.Node);
        drop.Init(Crop, bonusDrop: false);
        game.TriggerHaptics(HapticKind.ImpactMedium);
        Hop.To(drop.Node, Hop.DryLandingAround(PlantRoot.Position));
    }
}
