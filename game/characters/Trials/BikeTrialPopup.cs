/*
 * Open sets prices, texts and the rent button once, by whether the free trial was taken, and the
 * base class's Update then keeps calling RefreshCards so that the countdown on the card follows
 * the save. A click on the card reaches the spot through the base class, while the rent button
 * calls Rent directly.
 */
namespace Tillhaven.Game;

/// <summary>Offers the bike: free the first time, and for gems afterwards.</summary>
public sealed class BikeTrialPopup : TrialSpotPopup
{
    public required HCButton BikeRentButton { get; init; }

    public required Label BikeRentButtonText { get; init; }

    public override void Open(TrialSpot spot)
    {
        base.Open(spot);
        BikeRentButton.Init(Game.BikeRentalPrice, Rent);
        BikeRentButton.Node.SetActive(spot.WasTried);
        BikeRentButtonText.SetLocText("RentMeForX", $"{Game.BikeRentalHours}");
        DescriptionText.Text =
            spot.WasTried ? Texts.Localize("BuyIt") : Texts.Format("TryItFor", $"{(int)Game.BikeTrialDurationHours}");
        Blocker.IsEnabled = false;
        Track(spot.WasTried ? "BikeTrial:BuyOpen" : "BikeTrial:TryOpen");
        RefreshCards();
    }

    protected override CameraRig.CameraPreset GetCameraPreset() => Game.BikeTrialPreset;

    protected override string ClickEvent(int idx) => "BikeTrial:BuyClicked";

    protected override void RefreshCards()
    {
        bool isRunning = Save.IsBikeTrialActive;
        Buttons[0].Refresh(isRunning, (float)Save.BikeTrialRemainingSeconds);
    }

    private void Rent()
    {
        // RentBike runs as part of the purchase, so that the rental and the spent gems are saved
        // together. Without enough gems nothing is tracked and the player does not mount.
        if (!TryPay(Game.BikeRentalPrice, "BikeTrial", Game.RentBike))
            return;

        Game.TrackBikeRental();
        Game.SetRiding(true);
    }
}
