using VornGames.Velkor;

namespace Tillhaven.Game;

// The land that is owned, the parcel to buy next, and the owl's warning against a much dearer one.
public sealed partial class GameController
{
    /// <summary>
    /// From this section index on, a parcel is never pointed out as the cheapest to buy: the final strip's parcels
    /// carry it.
    /// </summary>
    public const int FirstUnlistedSection = 900;

    private const float FarApart = 36;
    private const double LeastPriceWorthAWarning = 100;
    private const double DearestRatioWithoutWarning = 3.2;

    private readonly List<Parcel> _unlockableParcels = [];

    /// <summary>The gems that buying a parcel gives.</summary>
    public int UnlockHCGainAmount { get; init; } = 1;

    /// <summary>The parcel that the player should buy next. It stays the last one while none is on offer.</summary>
    public Parcel? CheapestParce { get => field.IfAlive(); private set; }

    /// <summary>The parcels bought in all worlds together.</summary>
    public int LandParcelsUnlocked => GameSave.WorldSaves.Sum(world => world.LandBalance);

    public static float GetManahattanDistance(Vector3 a, Vector3 b) => MathF.Abs(b.X - a.X) + MathF.Abs(b.Z - a.Z);

    public void UnlockParcel(ParcelPosition index)
    {
        UnlockParcelUnsaved(index);
        SaveInPassing();
    }

    /// <summary><see cref="UnlockParcel"/> for a caller that opens several parcels and then saves once.</summary>
    public void UnlockParcelUnsaved(ParcelPosition index)
    {
        var world = GameSave.RequireCurrentWorld();
        world.RemoveWalletForParcel(index);
        world.UnlockedParcels.Add(index);
        AttributionEventsManager.Instance.LevelAchieved();
    }

    public void DropUnlockGems(Vector3 origin)
    {
        SpawnHCDrop(UnlockHCGainAmount, origin);
        AnalyticsManager.Instance.TrackResourceEvent(
            ResourceFlowType.Source, ResourceEventType.Unlock, UnlockHCGainAmount, "Parcel");
    }

    public void RefreshParcelCount() => Hud.RefreshParcel(GameSave.RequireCurrentWorld().LandBalance);

    public void SubscribeParcelToUnlockableParcels(Parcel p)
    {
        if (p.SectionIndex >= FirstUnlistedSection || _unlockableParcels.Contains(p))
            return;

        _unlockableParcels.Add(p);
        RefreshCheapestParcel();
    }

    public void UnsubscribeParcelToUnlockableParcels(Parcel p)
    {
        if (_unlockableParcels.Remove(p))
            RefreshCheapestParcel();
    }

    public void ClearUnlocakbleParcelList() => _unlockableParcels.Clear();

    [Command("Works out anew which parcel is the cheapest.")]
    public void RefreshCheapestParcel()
    {
        int land = GameSave.RequireCurrentWorld().LandBalance;
        var cheapest =
            _unlockableParcels.MinBy(parcel => (NeedsMoreLand: parcel.LandUnlockPrice > land, parcel.UnlockPrice));
        if (cheapest == null)
            return;

        CheapestParce?.POIStopBlink();
        CheapestParce = cheapest;
        cheapest.POIBlink();
    }

    /// <summary>
    /// Sends the owl when the player sinks all they have into a parcel, with a far cheaper one far off.
    /// </summary>
    public void PlayerIsBuyingWrongParcel(Parcel current, Parcel cheapest)
    {
        bool canFinishPaying = CurrencyAmount > current.UnlockPriceWithInflation - current.WalletAmount;
        if (!GameSave.TutoFinished || canFinishPaying || IsOwlNear(current))
            return;

        double ratio = current.UnlockPrice.Ratio(cheapest.UnlockPrice);
        float distance = GetManahattanDistance(current.Node.Position, cheapest.Node.Position);
        if (cheapest.UnlockPrice < LeastPriceWorthAWarning || ratio <= DearestRatioWithoutWarning
            || distance < FarApart)
            return;

        Log.Info($"The owl comes because, distance to cheapest ({cheapest.Node.Name}) is {distance}"
            + $"and the price difference is{ratio}");
        bool isWest = cheapest.Index.x < current.Index.x;
        string advice = LocalizationManager.Instance.Localize(isWest ? "OwlMsgWest" : "OwlMsgEast");
        SummonKaeporaGaebora(advice, current, callbackOnLand: null);
    }

    private bool IsOwlNear(Parcel parcel) =>
        CurrentOwl?.Parcel is { } perch && GetManahattanDistance(perch.Node.Position, parcel.Node.Position) < FarApart;
}
