/*
 * Open lays the popup out once, by the spot's WasTried: either a free choice without a back
 * button, or a shop with rent buttons. After that the base class's Update keeps calling
 * RefreshCards, so the cards follow the save. A free pick goes through the base class's card click
 * to the spot, whereas a rental starts at a rent button, pays through TryPay and then has the
 * PetsSpot hand the pet over.
 */
namespace Tillhaven.Game;

/// <summary>
/// Offers the cat and the dog. On the first visit one is free, and the player cannot leave without it.
/// </summary>
public sealed class PopupPetsSpot : TrialSpotPopup
{
    /// <summary>The order of the cards. The names are the pets' ids.</summary>
    public enum AnimalOrder
    {
        /// <summary>
        /// The values index Buttons here and Choices in PetsSpot, so all three must keep the same
        /// order.
        /// </summary>
        Cat,
        Dog,
    }

    public int FontSizeTrial { get; init; } = 55;

    public int FontSizeShop { get; init; } = 35;

    public required Label CatTitle { get; init; }

    public required Label DogTitle { get; init; }

    public required Node RentButtons { get; init; }

    public required HCButton CatRentButton { get; init; }

    public required HCButton DogRentButton { get; init; }

    public required Label CatRentButtonText { get; init; }

    public required Label DogRentButtonText { get; init; }

    /// <summary>A bonus factor as the whole percentage that it adds.</summary>
    public static string GeTPercentMultipliertext(float mul) => $"{(int)MathF.Round((mul - 1) * 100)}";

    public override void Open(TrialSpot spot)
    {
        base.Open(spot);
        CatRentButton.Init(Game.CatRentalPrice, () => RentAnimal(AnimalOrder.Cat, Game.CatRentalPrice));
        DogRentButton.Init(Game.DogRentalPrice, () => RentAnimal(AnimalOrder.Dog, Game.DogRentalPrice));
        CatRentButtonText.SetLocText("AdoptMeForX", $"{Game.CatRentalHours}");
        DogRentButtonText.SetLocText("AdoptMeForX", $"{Game.DogRentalHours}");
        // A multiplier of 1.15 gives "15". As a float the product falls just short of 15, and
        // without the rounding the cast would cut it to 14.
        CatTitle.SetLocText("CatBonusMsg", GeTPercentMultipliertext(Game.CatCoinMultiplier));
        DogTitle.SetLocText("DogBonusMsg", GeTPercentMultipliertext(Game.DogBarnMultiplier));

        bool isShop = spot.WasTried;
        RentButtons.SetActive(isShop);
        BackButton.Node.SetActive(isShop);
        Blocker.IsEnabled = !isShop;
        DescriptionText.FontSize = isShop ? FontSizeShop : FontSizeTrial;
        DescriptionText.Text = isShop
            ? Texts.Localize("AdoptPet")
            : Texts.Format("TryPetForxHours", $"{(int)Game.AnimalTrialDurationHours}");
        Track(isShop ? "PetShop:BuyOpen" : "PetShop:TryOpen");
        RefreshCards();
    }

    /// <summary>
    /// WasTried is read afresh at each call, so the base class's Close straight after a free pick
    /// goes through only if that pick has already set it. Dismiss skips this check, which lets a
    /// disabled spot take its popup along.
    /// </summary>
    public override bool CanBeClosed() => MayCloseUnasked;

    public override void Close()
    {
        if (CanBeClosed())
            base.Close();
    }

    protected override CameraRig.CameraPreset GetCameraPreset() => Game.TrialPetPreset;

    protected override string ClickEvent(int idx) => $"PetShop:BuyClicked:{(AnimalOrder)idx}";

    protected override void RefreshCards()
    {
        RefreshCard(Buttons[(int)AnimalOrder.Cat], CatRentButton, PetController.Cat);
        RefreshCard(Buttons[(int)AnimalOrder.Dog], DogRentButton, PetController.Dog);
    }

    private static void RefreshCard(ShopCard card, HCButton rent, string id)
    {
        // With no active trial the card is given 0 seconds.
        var trial = Save.IsAnimalTrialActive(id) ? Save.GetAnimalTrial(id) : null;
        card.Refresh(Save.HasPet(id), (float)(trial?.AnimalTrialRemainingSeconds ?? 0));
        rent.Node.SetActive(!Save.HasPet(id));
    }

    private void RentAnimal(AnimalOrder animal, int price)
    {
        // The first call to the spot puts the rental in the save as part of the payment.
        // StartAnimalRent relies on that, and so must wait until TryPay has succeeded.
        if (TrialSpot is not PetsSpot spot || !TryPay(price, $"{animal}Trial", () => spot.RentAnimal((int)animal)))
            return;

        Track($"PetShop:HCTrial:{animal}");
        spot.StartAnimalRent((int)animal);
    }
}
