namespace Tillhaven.Game;

/// <summary>How much land a player can come to hold while one parcel stays locked.</summary>
public static class LandReach
{
    /// <summary>
    /// The land held now, and one more for each locked parcel that can still come up for sale while
    /// <paramref name="withheld"/> stays locked: a land requirement above this could never be met.
    /// </summary>
    public static int MostLandWithout(Parcel withheld, IReadOnlyCollection<Parcel> parcels, int landHeld)
    {
        var open = parcels.Where(parcel => !parcel.IsLocked).ToHashSet();
        Predicate<Parcel> isOpen = open.Contains;
        int land = landHeld;
        for (bool hasGrown = true; hasGrown;)
        {
            hasGrown = false;
            foreach (var parcel in parcels)
            {
                if (parcel == withheld || open.Contains(parcel) || !parcel.IsForSaleWhere(isOpen))
                    continue;

                open.Add(parcel);
                land++;
                hasGrown = true;
            }
        }

        return land;
    }
}
