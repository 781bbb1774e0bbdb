namespace Tillhaven.Game;

/// <summary>One world on a <see cref="SaveSummary"/>: how much of it is bought, and the coins left there.</summary>
public sealed class WorldPicto : Component
{
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    private static readonly Color Silhouette = Color.Black.WithAlpha(0.36f);

    public required Image Background { get; init; }

    public required Image Picto { get; init; }

    public required Image LockImage { get; init; }

    public required Label PercentText { get; init; }

    public required Label CurrencyText { get; init; }

    /// <summary>A world that has not been reached is a silhouette on grey.</summary>
    public static (Color Background, Color Picto) ColorsOf(Color worldColor, bool unlocked) =>
        unlocked ? (worldColor, Color.White) : (Grey, Silhouette);

    public void Init(int index, bool unlocked, int percent, HugeNumber currency)
    {
        var world = WorldController.Instance.WorldDescs[index];
        LockImage.Node.SetActive(!unlocked);
        Picto.Sprite = world.Picto;
        (Background.Color, Picto.Color) = ColorsOf(world.WorldColor, unlocked);
        PercentText.Text = $"{percent}%";
        // The coins of a world that was left with the cat keep their quarters, and read as its counter reads them.
        CurrencyText.Text = currency.AsShown().ToString();
    }
}
