namespace Tillhaven.Content;

/// <summary>The people who stand at their posts, idle or dancing.</summary>
public static class Villagers
{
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

    public static Animator Merchant() => Build(MerchantBody);

    /// <summary>A figure with the states "Idle" and "Happy".</summary>
    public static Animator Build(HumanBody body) => body.Build().Root.Add(new Animator(VillagerClips.Set));
}
