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
        int land = landHeld;
        for (bool hasGrown = true; hasGrown;)
        {
            hasGrown = false;
            foreach (var parcel in parcels)
            {
                if (parcel == withheld || open.Contains(parcel) || !IsOffered(parcel, open))
                    continue;

                open.Add(parcel);
                land++;
                hasGrown = true;
            }
        }

        return land;
    }

    // As the parcel's own sign has it: beside open land, and with all that it depends on open.
    private static bool IsOffered(Parcel parcel, HashSet<Parcel> open) =>
        parcel.Neighbors.Any(neighbor => neighbor != null && open.Contains(neighbor))
        && parcel.ParcelDependencies.TrueForAll(open.Contains);
}
