namespace Tillhaven.Game;

/// <summary>What the tutorial needs to know of the world whose node it is on.</summary>
public sealed class TutoPlug : Component
{
    /// <summary>The parcels to buy, in order.</summary>
    public required List<Parcel> TutoParcels { get; init; }

    /// <summary>Where the player may be sent to gather. One of them is a field that is open from the start.</summary>
    public required List<Parcel> ResourceParcels { get; init; }

    public required Tree TutoTree { get; init; }

    public required Barn TutoBarn { get; init; }

    public required Parcel MerchantParcel { get; init; }

    /// <summary>The crop of the worker whom the player is asked to hire.</summary>
    public required CropData CornData { get; init; }
}
