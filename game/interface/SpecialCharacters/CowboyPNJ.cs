/*
 * Collects from all animals once the video is watched, and stays open to touch, so its bubble can
 * reopen at once.
 */
namespace Tillhaven.Game;

/// <summary>The character who tends every animal.</summary>
public sealed class CowboyPNJ : SpecialPNJ
{
    public override bool HasWork => GameController.Instance.AreAnimalsReady();

    public override Sprite ChorePicture => WorldController.Instance.AnimalsPicture ?? RVPicto;

    public override void OnRVWatched()
    {
        Log.Info("Cowboy watched");
        GameController.Instance.CollectAllAnimals(Node);

        // Opened afresh, the bubble says that nothing is left to do.
        IsShowingBubble = false;
        // The setter ignores an unchanged value, so Speak alone would leave the old text up.
        Speak();
        Dance();
    }

    protected override void ActivateBubble(MerchandBubble bubble)
    {
        Dictionary<string, int> products = [];
        foreach (var parcel in WorldController.Instance.UnlockedParcels)
        {
            // Adds up the largest drops per crop: two ready animals with a Max of 3 show 6.
            if (parcel.Animal is { ReadyToCollect: true, Loot: { } loot })
                products[loot.cropName] = products.GetValueOrDefault(loot.cropName) + loot.DropAmount.Max;
        }

        bubble.ActivateCowBoyBubble(products, Node);
    }
}
