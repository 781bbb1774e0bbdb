using System.Globalization;

namespace Tillhaven.Game;

/// <summary>
/// Rescales a world by two remote lists of per-cent factors, one factor for each section in gameplay order: what
/// merchants pay, and what things cost. A list that is not exactly seven whole numbers, none below zero, counts as
/// 100 throughout: a price below zero would have a sale take coins, and a purchase give them.
/// </summary>
public sealed class EconomyHarmonisation(string? gains, string? costs)
{
    public const int SectionCount = 7;

    private const int Neutral = 100;

    private readonly int[] _economyGainModifierValues = stringToInArray(gains);
    private readonly int[] _economyCostModifierValues = stringToInArray(costs);

    public float GainFactor(int section) => _economyGainModifierValues[section] * 0.01f;

    public float CostFactor(int section) => _economyCostModifierValues[section] * 0.01f;

    /// <summary>To be called once, on a world that is fresh from its template.</summary>
    public void ApplyTo(World world)
    {
        foreach (var (index, section) in world.SectionsInGameplayOrder.Take(SectionCount).Index())
        {
            foreach (var parcel in section.Node.GetAllInChildren<Parcel>(includeInactive: true))
            {
                parcel.UnlockPrice *= ParcelCostFactor(index);
                parcel.Barn?.ScalePrices(CostFactor(index));
                if (parcel.Merchant is { } merchant)
                    ScaleGains(world, merchant, GainFactor(index));
            }
        }

        foreach (var (index, parcel) in world.SectionFinal?.LockedParcels.Take(SectionCount).Index() ?? [])
            parcel.UnlockPrice *= ParcelCostFactor(index);
    }

    /// <summary>
    /// The cost factor that a parcel's price takes, exact to the per cent. A barn rounds its prices where a parcel
    /// takes its own to the last hair, and in single precision 110% of 1000 coins came to 1100.0000238: the 1100 coins
    /// that its sign asked for left it locked.
    /// </summary>
    private double ParcelCostFactor(int section) => _economyCostModifierValues[section] / (double)Neutral;

    private static int[] stringToInArray(string? text)
    {
        string[] pieces = text?.Split([',', ';', ' '], StringSplitOptions.RemoveEmptyEntries) ?? [];
        var percents = new int[SectionCount];
        bool isValid = pieces.Length == SectionCount;
        for (int i = 0; isValid && i < SectionCount; i++)
            isValid = int.TryParse(pieces[i], CultureInfo.InvariantCulture, out percents[i]) && percents[i] >= 0;

        if (!isValid)
            Array.Fill(percents, Neutral);
        return percents;
    }

    // A crop that several merchants buy is scaled by each of them in turn.
    private static void ScaleGains(World world, Merchand merchant, float factor)
    {
        foreach (var crop in merchant.Crops)
        {
            if (world.GetCropDataValue(crop) is not { } values)
                continue;

            values.DropValue = (int)MathF.Ceiling(factor * values.DropValue);
            values.LevelExtraValue = MathF.Ceiling(factor * values.LevelExtraValue);
        }
    }
}
