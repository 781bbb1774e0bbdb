/*
 * Fills one crop's slot from the crop's data and the world's state when Show is called; a price or
 * level that changes later needs another Show.
 */
namespace Tillhaven.Game;

/// <summary>One crop in a merchant's bubble, with its price and its level.</summary>
public sealed class CropIcon : Component
{
    public required Image BG { get; init; }

    public required Image Icon { get; init; }

    /// <summary>The price.</summary>
    public required Label Text { get; init; }

    public required Label CropLevelText { get; init; }

    public required Image CropLevelRoot { get; init; }

    public void Show(CropData crop)
    {
        int level = WorldController.Instance.GetCropLevel(crop);
        BG.Color = CropLevelRoot.Color = crop.UpgradeBarColor;
        Icon.Sprite = crop.OutlinedIcon;
        Text.Text = GameController.GetCropPriceWithInflation(crop).ToString();
        CropLevelText.Text = $"{level}";
        // A crop at level 0 gets no badge, though its text has been set.
        CropLevelRoot.Node.SetActive(level > 0);
    }
}
