/*
 * Describes the merchant and the fisherman as outfits and turns a body into an animated figure.
 * Build is the common path: it builds a rig from the body it is given and adds an Animator with
 * the clips of VillagerClips to its root.
 */
namespace Tillhaven.Content;

/// <summary>The people who stand at their posts, idle or dancing.</summary>
public static class Villagers
{
    /// <summary>
    /// Made at the first read and kept, so later figures start from the same HumanBody.
    /// </summary>
    internal static HumanBody MerchantBody => field ??= new HumanBody(new Outfit("Merchant")
    {
        Shirt = Palette.Purple,
        LongSleeves = Palette.White,
        Trousers = Palette.Iron,
        Boots = Palette.Ink,
        Girth = 1.14f,
        Hair = () => Headwear.Hair(Color.Hex(0xD9D4CE)) + Headwear.Moustache(Palette.White),
        Hat = () => Headwear.Bowler(Palette.LeafDark, Palette.Coin),
        Trimmings = () => Garments.Apron(Palette.White, Palette.Coin) + Garments.BowTie(Palette.Red),
    });

    private static HumanBody FishermanBody => field ??= new HumanBody(new Outfit("Fisherman")
    {
        Shirt = Palette.White,
        LongSleeves = Palette.Blue,
        Trousers = Palette.Yellow,
        Boots = Palette.Iron,
        Girth = 1.1f,
        Hair = () => Headwear.Hair(Palette.Orange.Shade(0.8f)) + Headwear.Moustache(Palette.Orange.Shade(0.85f)),
        Hat = () => Headwear.Cap(Palette.White, Palette.Blue.Shade(0.6f)),
        Suit = Garments.Dungarees,
        Trimmings = () => Garments.DungareeButtons() + Garments.Neckerchief(Palette.Red),
    });

    /// <summary>
    /// Runs Build again at each call; only the body behind it is kept.
    /// </summary>
    public static Animator Merchant() => Build(MerchantBody);

    public static Animator Fisherman() => Build(FishermanBody);

    /// <summary>A figure with the states "Idle" and "Happy".</summary>
    public static Animator Build(HumanBody body) => body.Build().Root.Add(new Animator(VillagerClips.Set));
}
