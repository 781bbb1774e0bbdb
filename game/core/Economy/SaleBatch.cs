namespace Tillhaven.Game;

/// <summary>
/// How many items are sold in one frame. Batches grow with the stock, so that any inventory empties in a few
/// seconds without an icon flying for each item.
/// </summary>
public static class SaleBatch
{
    private const int Smallest = 2;
    private const int FullSize = 100;
    private const float FullSizeStock = 500;
    private const int LargeStock = 1000;
    private const int BatchesOfLargeStock = 15;

    public static int Size(int stock, float speedMultiplier)
    {
        float fullness = Scalars.Clamp01(stock / FullSizeStock);
        int size = Math.Max(1, (int)((speedMultiplier * FullSize - Smallest) * fullness + Smallest));
        if (stock > LargeStock && stock / size > BatchesOfLargeStock)
            size = stock / BatchesOfLargeStock;

        return Math.Min(stock, size);
    }
}
