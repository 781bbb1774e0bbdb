namespace Tillhaven.Game;

/// <summary>A fish out of the water, and the crops that it yields.</summary>
public readonly record struct LandedFish(CropData Crop, int Amount)
{
    /// <summary>Draws what a fish yields, which the save counts as carried from now on.</summary>
    public static LandedFish Promise(CropData crop)
    {
        var fish = new LandedFish(crop, crop.DropAmount.GetRandom());
        GameController.Instance.PromiseCrops(crop, fish.Amount);
        return fish;
    }
}
