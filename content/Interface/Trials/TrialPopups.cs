/*
 * Builds the node trees of two trial offers, one with a cat and a dog card and one with a bike
 * card, and hangs on each root the component that runs it. Both builders start with Frame, which
 * makes the popup, its description and a shelf, and fill the shelf through AddCard. AddRentButton
 * makes the buttons for renting: the pets' lie over their cards, while the bike's goes into the
 * body after the shelf.
 */
namespace Tillhaven.Content;

/// <summary>The offers of the pets and the bike. They keep to the bottom, so that the real thing shows above.</summary>
public static class TrialPopups
{
    private const float CardWidth = 400;
    private const float CardHeight = 430;
    /// <summary>
    /// Half a card and half a gap, so that cards at -CardX and CardX stand one gap apart and reach
    /// just to the ends of the shelf, which Frame makes two cards and a gap wide.
    /// </summary>
    private const float CardX = (CardWidth + Space.Medium) / 2;
    private const float ActionHeight = 132;
    private const float ActionWidth = CardWidth - 2 * Space.Medium;

    /// <summary>
    /// The empty path is the node that holds the animator. The wave swings its scale between 0.965
    /// and 1.035 every 0.9 seconds.
    /// </summary>
    private static readonly AnimationSet Pulsing =
        new(new AnimationState("Pulse", AnimationClip.Loop(0.9f).Scale("", Curve.Wave(0.035f, around: 1))));

    public static Template<TrialSpotPopup> Pets { get; } = new("PetsPopup", BuildPets);

    public static Template<TrialSpotPopup> Bike { get; } = new("BikePopup", BuildBike);

    private static PopupPetsSpot BuildPets()
    {
        var (frame, description, shelf) = Frame("PetsTitle");
        var (cat, catTitle) = AddCard(shelf, "Cat", -CardX);
        var (dog, dogTitle) = AddCard(shelf, "Dog", CardX);
        // Added after the cards, this layer lies over them, and its buttons take the same CardX
        // offsets so that each covers the action place of its own card. One node holds both, so
        // they can be shown or hidden together.
        var rentals = shelf.AddElement("RentButtons").Filling();
        var (rentCat, catTerms) = AddRentButton(rentals, "RentCat", -CardX);
        var (rentDog, dogTerms) = AddRentButton(rentals, "RentDog", CardX);
        return frame.Node.Add(new PopupPetsSpot
        {
            Buttons = [cat, dog],
            BackButton = frame.CloseButton,
            Blocker = frame.Dimmer,
            DescriptionText = description,
            FontSizeTrial = 50,
            FontSizeShop = 44,
            CatTitle = catTitle,
            DogTitle = dogTitle,
            RentButtons = rentals.Node,
            CatRentButton = rentCat,
            DogRentButton = rentDog,
            CatRentButtonText = catTerms,
            DogRentButtonText = dogTerms,
        });
    }

    private static BikeTrialPopup BuildBike()
    {
        var (frame, description, shelf) = Frame("BikeTitle");
        var (card, title) = AddCard(shelf, "Bike", 0);
        // The bike's title is set here, whereas BuildPets hands its titles to the component.
        title.Localized("BikeBonusMsg");

        // The bike can be rented again while its timer shows, so the button has a place of its own.
        var (rent, terms) = AddRentButton(frame.Body, "RentBike", 0);
        return frame.Node.Add(new BikeTrialPopup
        {
            Buttons = [card],
            BackButton = frame.CloseButton,
            Blocker = frame.Dimmer,
            DescriptionText = description,
            BikeRentButton = rent.At(Anchor.Center),
            BikeRentButtonText = terms,
        });
    }

    private static (PopupFrame Frame, Label Description, Element Shelf) Frame(string titleKey)
    {
        var frame = Element.Create("Popup").AsPopup(titleKey, width: 940);
        var body = frame.KeepLow(HudLayers.PopupFloor).Padded(new Insets(Space.Large, 88, Space.Large, Space.Large));
        body.Spacing = Space.Medium;
        var description = body.AddParagraph("Description");
        return (frame, description, body.AddElement("Shelf").Sized(2 * CardWidth + Space.Medium, CardHeight));
    }

    private static (ShopCard Card, Label Title) AddCard(Element shelf, string name, float x)
    {
        var button = shelf.AddElement(name).Sized(CardWidth, CardHeight).At(Anchor.Center, x)
            .AsBareButton(new CustomButton(), ThemeSprites.Card);
        var face = button.Face;
        face.AddIcon(name.ToLowerInvariant(), 160).At(Anchor.Top, y: -Space.Small);
        var title = face.AddLabel($"{name}Bonus", TextStyle.Body.At(38)).Wrapped().Sized(ActionWidth, 96)
            .At(Anchor.Top, y: -174);

        var pick = AddPlate(face, "Pick", Theme.Confirm).Shadowed(Theme.Confirm.Deepen(), Space.Tiny);
        pick.AddCaption("PickMe", TextStyle.Number.On(Theme.Confirm)).Filling(Space.Small);
        pick.Node.Add(new Animator(Pulsing) { IsUnscaled = true });

        // Lies on the same spot as the pick plate and at the same size; ShopCard gets both nodes,
        // as PriceButton and CheckedButton. The tick and the timer are children of this one, so
        // they go when it is hidden.
        var taken = AddPlate(face, "Taken", Theme.Well);
        var card = new ShopCard
        {
            Button = button,
            PriceButton = pick.Node,
            CheckedButton = taken.Node,
            CheckIcon = taken.AddIcon("tick").Node,
            TimerText = taken.AddLabel($"{name}Timer", TextStyle.Heading).Filling(Space.Small),
        };
        return (button.Node.Add(card), title);
    }

    /// <summary>
    /// Puts the plate's middle where the middle of a pet's rent button falls, Space.Medium plus 66
    /// above the card's foot.
    /// </summary>
    private static Image AddPlate(Image card, string name, Color color) => card
        .AddImage(name, ThemeSprites.Rounded(38), color)
        .Sized(ActionWidth, ActionHeight - Space.Small)
        .CenteredOn(Anchor.Bottom, y: Space.Medium + ActionHeight / 2);

    private static (HCButton Button, Label Terms) AddRentButton(Component parent, string name, float x)
    {
        var button = parent.AddElement(name).Sized(ActionWidth, ActionHeight).At(Anchor.Bottom, x, Space.Medium)
            .AsButton(new HCButton(), Theme.Confirm);
        var terms = button.Face.AddLabel($"{name}Terms", TextStyle.Tag.At(33))
            .Across(Anchor.Top, -Space.Tiny, Space.Small);
        var price = button.Face.AddRow("Price", Space.Tiny).Tall(64).At(Anchor.Bottom, y: Space.Tiny / 2);
        price.AddIcon("gem", 56);
        button.LabelText = price.AddLabel($"{name}Price", TextStyle.Number).Snug();
        return (button, terms);
    }
}
