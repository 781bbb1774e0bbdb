/*
 * Fills a card from whichever save Init is given, which need not be the farm being played, so that
 * two cards can be compared side by side. Only the number of parcels for sale comes from
 * WorldController.
 */
namespace Tillhaven.Game;

/// <summary>A card from which the player can tell how far a saved farm has come.</summary>
public sealed class SaveSummary : Component
{
    private const int DefaultSkins = 2;

    public required Label SaveTypeText { get; init; }

    public required Label SaveInfoText { get; init; }

    /// <summary>One for each world.</summary>
    public required WorldPicto[] WorldPictos { get; init; }

    public required Label PlayTimeText { get; init; }

    public required Label HCText { get; init; }

    public required Label SkinsText { get; init; }

    public void Init(string saveType, string saveInfo, FarmSave save)
    {
        (SaveTypeText.Text, SaveInfoText.Text) = (saveType, saveInfo);
        // Five unlocked skins show as 3, and fewer than two as 0.
        SkinsText.Text = $"{Math.Max(0, save.UnlockedSkins.Count - DefaultSkins)}";
        HCText.Text = $"{save.HCBalance}";

        // Whole minutes, the rest dropped: 7384 seconds make 123 minutes, shown as 2 and 3.
        long minutes = (long)MathF.Round(save.PlayTime) / TimeSpan.SecondsPerMinute;
        PlayTimeText.SetLocText(
            "PlayTime", $"{minutes / TimeSpan.MinutesPerHour}", $"{minutes % TimeSpan.MinutesPerHour}");

        foreach (var (index, picto) in WorldPictos.Index())
        {
            // Worlds and pictos match by position; one with no save shows locked, at 0 % with no
            // coins.
            var world = save.WorldSaves.ElementAtOrDefault(index);
            picto.Init(index, world != null, PercentBought(index, world), world?.Balance ?? 0);
        }
    }

    private static int PercentBought(int index, WorldSave? world)
    {
        // At least 1, to avoid dividing by zero. Three parcels of 4 give 75, and more than are for
        // sale stays at 100.
        int forSale = Math.Max(1, WorldController.Instance.WorldDescs[index].LockedParcels);
        return (int)Math.Round(100 * Math.Min(1, (double)(world?.UnlockedParcels.Count ?? 0) / forSale));
    }
}
