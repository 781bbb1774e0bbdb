using Tillhaven.Game;

namespace Tillhaven.Playtest;

/// <summary>Takes the honey from a hive, or runs an animal down for its produce.</summary>
public sealed class AnimalChore(AnimalController animal, CropData loot) : Chore(animal.Node)
{
    public override double Worth => loot.DropAmount.GetAverage() * Farm.WorthOf(loot);

    protected override float WorkingSeconds => animal.HasMiniGame ? 14 : 3;

    public override bool Run(Farmer farmer, Journal journal)
    {
        if (!farmer.WalkInto(Place, from: 2, until: () => animal.MiniGameOngoing || !animal.ReadyToCollect))
            return false;

        farmer.Interruptions.Dismiss();
        farmer.Hands.Wait(GatheringSeconds);
        return true;
    }
}
