/*
 * Builds the whole shop once, hidden, and hands its parts to a ShopPanel on the root element. The
 * constructor adds the backdrop, the coin shelves, the gallery, the offline notice, the awning and
 * the footer in turn, and fills the shelves only when the awning can supply the coin icon. Callers
 * reach the result through Panel and Gallery. Clicks go through UIController.Instance, which is
 * read when the player presses and not while the shop is built.
 */
namespace Tillhaven.Content;

/// <summary>The shop: a striped awning with the balances, the two panels, and a footer of tabs.</summary>
internal sealed class ShopScreen
{
    public const float AwningHeight = 196;
    public const float FooterHeight = 176;
    /// <summary>
    /// The footer's upper edge, measured from the bottom of the screen with the footer standing on
    /// the banner. The shelves and the gallery's unlock button both keep above it.
    /// </summary>
    public const float FooterTop = HudLayers.BannerHeight + FooterHeight;

    private const int StripeCount = 15;
    private const float StripeWidth = 120;
    private const float TabWidth = 440;
    private const float CounterY = -Space.Large;

    private static readonly Color Wall = Color.Hex(0xFFE6B0);
    private static readonly Color Counter = Color.Hex(0x8F5A2E);

    /// <param name="coins">The display's own coin counter, which the shop's repeats.</param>
    public ShopScreen(Element layer, Label coins, Node booth)
    {
        var root = layer.AddElement("ShopPanel").Filling().Solid().Hidden();
        var backdrop = root.AddImage("Backdrop", null, Wall).Filling();
        backdrop.AddRays(2600, Theme.Paper.WithAlpha(0.7f));
        // The top inset is 196 - 120 / 2 = 136, so the shelves start half a stripe's width behind
        // the awning's lower edge and leave no gap where the stripes' ends round off.
        var shelves =
            root.AddElement("CoinsPanel").Filling(new Insets(0, AwningHeight - StripeWidth / 2, 0, FooterTop));
        Gallery = SkinGallery.AddTo(root, booth);
        var offline = AddOfflineCover(root);

        var (gems, coinIcon) = AddAwning(root, coins);
        // The shelves were created before the awning but are filled after it, because the chest's
        // coins need the awning's coin icon as their target.
        CoinPacks.AddTo(shelves, coinIcon);
        var footer = AddFooter(root);
        // Added before the tabs, which the initializer below creates, so that it lies beneath
        // their icons and labels.
        var focus = footer.AddImage("Focus", ThemeSprites.Plate(Theme.Panel, Theme.Edge))
            .Sized(TabWidth, FooterHeight + Space.Small);
        Panel = root.Node.Add(new ShopPanel
        {
            BGFade = backdrop.Node,
            ScrollView_SC = shelves.Node,
            NoInternetRoot = offline.Node,
            HCBalanceText = gems,
            FooterRT = footer.Element,
            FooterOffset = HudLayers.BannerHeight,
            FocusRoot = focus.Node,
            Buttons = new Dictionary<int, Image>
            {
                [ShopPanel.CoinsPanel] = AddTab(footer, "CoinsTab", "coins", ShopPanel.CoinsPanel, -TabWidth / 2),
                [ShopPanel.SkinsPanel] = AddTab(footer, "SkinsTab", "outfit", ShopPanel.SkinsPanel, TabWidth / 2),
            },
            ConfirmPurchase = CoinPacks.AddConfirmation(root),
        });
    }

    public ShopPanel Panel { get; }

    public SkinSelector Gallery { get; }

    /// <summary>What the shop's button and the plus beside the gems do.</summary>
    public static void OpenForPlayer() =>
        UIController.Instance.OpenShop(ShopPanel.CoinsPanel, GameController.Instance.Player);

    private static (Label Gems, Node CoinIcon) AddAwning(Element root, Label coinSource)
    {
        var awning = root.AddElement("Awning").Tall(AwningHeight).Across(Anchor.Top).Solid();
        // Integer division makes this run from -7 to 7, which is 15 stripes around a middle one,
        // so StripeCount must be odd. A negative odd number leaves -1 and not 1, hence the test
        // against 0. Each stripe is taller than the awning by its own width and hangs from the
        // bottom edge, which pushes its upper rounded end out past the top.
        for (int i = -StripeCount / 2; i <= StripeCount / 2; i++)
        {
            awning.AddPill("Stripe", i % 2 == 0 ? Theme.Close : Theme.Paper)
                .Sized(StripeWidth, AwningHeight + StripeWidth).At(Anchor.Bottom, i * StripeWidth)
                .Shadowed(Theme.Ink.WithAlpha(0.22f), Space.Small - 2);
        }

        var row = awning.AddRow("Balances", Space.Huge).Tall(76).At(Anchor.TopLeft, Space.Huge, CounterY);
        var (coins, gems) = (row.AddCounter("ShopCoins", "coin").Wide(310), row.AddCounter("ShopGems", "gem"));
        coins.Node.Add(new LabelEcho { Source = coinSource, Copy = coins.Amount });
        awning.AddImage("Rim", ThemeSprites.Disc, Theme.Paper).Sized(124).CenteredOn(Anchor.TopRight, -88, -78)
            .AddCloseButton("CloseShop").OnClick(static () => UIController.Instance.CloseShop());
        return (gems.Amount, coins.Icon.Node);
    }

    private static Image AddFooter(Element root)
    {
        var footer = root.AddImage("Footer", null, Counter).Tall(FooterHeight).Across(Anchor.Bottom).Solid();
        // Reaches down from the footer over the banner's height, and one unit up into the footer
        // so that no seam shows between them.
        footer.AddImage("Plinth", null, Counter.Deepen()).Tall(HudLayers.BannerHeight + 1)
            .Across(Anchor.Bottom, -HudLayers.BannerHeight).Solid();
        footer.AddImage("Lip", null, Palette.WoodLight).Tall(Space.Small).Across(Anchor.Top);
        return footer;
    }

    /// <summary>
    /// Returns the icon alone, since that is what ShopPanel keeps for each panel number. The icon
    /// is centred at 0.23 of the width, about 101 of 440, and the label starts at 0.42, about 185.
    /// </summary>
    private static Image AddTab(Image footer, string key, string icon, int panel, float x)
    {
        var tab = footer.AddElement(key).Sized(TabWidth, FooterHeight).At(Anchor.Center, x)
            .AsBareButton(new CustomButton())
            .OnClick(() => UIController.Instance.ShopPanel.ChangePanel(panel));
        tab.AddLabel($"{key}Label", TextStyle.Number.At(48)).Localized(key)
            .Filling(new Insets(TabWidth * 0.42f, 0, Space.Small, 0));
        return tab.AddIcon(icon).CenteredOn(new Vector2(0.23f, 0.5f));
    }

    private static Image AddOfflineCover(Element root)
    {
        var cover = root.AddDimmer().Named("NoInternet").Hidden();
        var card = cover.AddPanel("Notice").Wide(820).AsColumn().Fitted().Padded(new Insets(Space.Huge, Space.Huge));
        card.AddIcon("offline", 240);
        card.AddCaption("InternetNeeded", TextStyle.Heading).Wide(700);
        card.AddParagraph("Advice").Localized("ShopOffline");
        return cover;
    }
}
