namespace Tillhaven.Content;

/// <summary>The skins that the player and the workers can wear.</summary>
public static class Outfits
{
    public static Outfit BasePlayer { get; } = new("BasePlayer")
    {
        Shirt = Color.Hex(0xEE5546),
        Trousers = Color.Hex(0x3F86DE),
        Hair = () => Headwear.Hair(Color.Hex(0x8A4B26)),
        Hat = () => Headwear.StrawHat(Color.Hex(0xF6C453), Palette.Red),
        Suit = Garments.Dungarees,
        Trimmings = () => Garments.DungareeButtons() + Garments.Neckerchief(Palette.Cream),
    };

    public static Outfit BaseWorker { get; } = new("BaseWorker")
    {
        Complexion = Color.Hex(0xE2A273),
        Shirt = Palette.Cream,
        Trousers = Color.Hex(0xF08A2C),
        Boots = Color.Hex(0x2F7560),
        Gloves = Palette.Yellow,
        Bike = Palette.Teal,
        Hair = () => Headwear.Hair(Color.Hex(0x45302B)),
        Hat = () => Headwear.Cap(Palette.Teal, Palette.Teal.Shade(0.8f)),
        Suit = Garments.Dungarees,
        Trimmings = Garments.DungareeButtons,
    };

    /// <summary>
    /// What gems unlock, in the order of the gallery. Saves hold their IDs, so those must not change.
    /// </summary>
    public static IReadOnlyList<Outfit> Prizes { get; } =
    [
        GardenerSkin.Outfit, ChefSkin.Outfit, RabbitSkin.Outfit, PirateSkin.Outfit, BumblebeeSkin.Outfit,
        VikingSkin.Outfit, ToadstoolSkin.Outfit, WizardSkin.Outfit, DinosaurSkin.Outfit, AstronautSkin.Outfit,
    ];

    public static IReadOnlyList<Outfit> Skins { get; } = [BasePlayer, BaseWorker, .. Prizes];
}
