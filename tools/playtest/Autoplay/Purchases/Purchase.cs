namespace Tillhaven.Playtest;

/// <summary>Something to save up for.</summary>
public abstract class Purchase(Node place, double price) : Errand(place)
{
    /// <summary>What is left to pay.</summary>
    public double Price => price;

    /// <summary>The next parcel, unless a worker comes cheaper. Null when no land is for sale.</summary>
    public static Purchase? Next()
    {
        if (Farm.NextParcel() is not { } parcel)
            return null;

        var hire = Hire.All().MinBy(offer => offer.Price);
        return hire?.Price <= parcel.UnlockPriceWithInflation.ToLossyDouble() ? hire : new LandPurchase(parcel);
    }
}
