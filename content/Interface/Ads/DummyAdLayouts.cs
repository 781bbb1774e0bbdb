/*
 * Builds test versions of a rewarded ad, an interstitial, a banner and the loading prompts, and
 * registers each under the path by which the ad kit asks for it. Register only stores delegates;
 * the elements are made when a template is used. Each builder lays out its elements, then adds the
 * kit's own component and hands it the fields, labels and buttons that it works with. The two
 * full-screen ads share NewPage, AddField and AddChoice, and the prompts reuse AddChoice at a
 * smaller size.
 */
using Vorn.Sdk.Ads.Dummy;
using VornGames.Velkor;

namespace Tillhaven.Content;

/// <summary>The looks of the kit's dummy ads. They are for testers, and so in English only.</summary>
public static class DummyAdLayouts
{
    private const float PageWidth = 900;
    /// <summary>
    /// Sets the width of text fields and of choices alike, so the two line up in size on a page;
    /// Prompt narrows its buttons afterwards.
    /// </summary>
    private const float FieldWidth = 500;
    private const float SmallButtonHeight = 92;
    private const float BannerIconSize = 110;

    public static void Register()
    {
        Register(DummyAdResources.RewardedAd, RewardedAd);
        Register(DummyAdResources.InterstitialAd, InterstitialAd);
        Register(DummyAdResources.BannerAd, BannerAd);
        Register(DummyAdResources.AdLoadPrompt, Prompt);
        Register(DummyAdResources.LoadAdPromptContainer, PromptContainer);
    }

    /// <summary>
    /// Two delegates deep: the outer one makes the template when the resource is asked for, and the
    /// template calls build for the ad itself. The template is named after the component's type.
    /// </summary>
    private static void Register<T>(string path, Func<T> build)
        where T : Component => Resources.Register(path, () => new Template<T>(typeof(T).Name, build));

    private static DummyRewardedAd RewardedAd()
    {
        var (canvas, page) = NewPage("Rewarded ad", "video", Theme.Video);
        // Initializers run from top to bottom and each call adds a row to the page, so the order
        // of these assignments is the order on the screen.
        return canvas.Node.Add(new DummyRewardedAd
        {
            PlacementNameField = page.AddField("placement-name-field", "Placement"),
            AdUnitIdField = page.AddField("ad-unit-id-field", "Ad unit"),
            RewardNameField = page.AddField("reward-name-field", "Reward", "reward"),
            AmountField = page.AddField("amount-field", "Amount", "1"),
            GrantRewardButton = page.AddChoice("grant-reward-button", "Grant reward", Theme.Confirm),
            CloseButton = page.AddChoice("close-button", "Close", Theme.Neutral),
            FailToShowButton = page.AddChoice("fail-to-show-button", "Fail to show", Theme.Close),
        });
    }

    private static DummyInterstitialAd InterstitialAd()
    {
        var (canvas, page) = NewPage("Interstitial ad", "clock", Theme.Gem);
        return canvas.Node.Add(new DummyInterstitialAd
        {
            PlacementNameField = page.AddField("placement-name-field", "Placement"),
            AdUnitIdField = page.AddField("ad-unit-id-field", "Ad unit"),
            CloseButton = page.AddChoice("close-button", "Close", Theme.Neutral),
            FailToShowButton = page.AddChoice("fail-to-show-button", "Fail to show", Theme.Close),
        });
    }

    private static DummyBannerAd BannerAd()
    {
        var canvas = AdCanvases.ForBanner("DummyBanner");
        var container = canvas.AddElement("banner-container").Filling();
        var background = container.AddImage("banner-background", null).Tall(AdCanvases.BannerSize.Y)
            .Across(Anchor.Bottom);
        // The background spans the whole width of the display, while this part keeps the banner's
        // own size inside it and is what takes the press.
        var banner = background.AddElement("banner").Sized(AdCanvases.BannerSize.X, AdCanvases.BannerSize.Y);
        var card = banner.AddImage("BannerCard", ThemeSprites.Plate(Theme.Panel, Theme.Video)).Filling(Space.Tiny);
        card.AddBannerMark();
        card.AddIcon("video", BannerIconSize).At(Anchor.Left, Space.Medium);
        // Leaves the icon's width and a gap on either side of it. The text may then run as far as
        // the room kept for the mark.
        const float TextLeft = BannerIconSize + 2 * Space.Medium;
        float textWidth = AdCanvases.BannerSize.X - TextLeft - AdCanvases.BannerMarkRoom;
        // Two lines about the middle that just meet: this one, 52 tall and centred at 22, ends at
        // -4, where the ad unit's line, 40 tall and centred at -24, begins.
        card.AddLabel("title", TextStyle.Body.At(40), "Banner ad").Sized(textWidth, 52).At(Anchor.Left, TextLeft, 22)
            .Aligned(Anchor.Left);
        return canvas.Node.Add(new DummyBannerAd
        {
            Background = background,
            Banner = banner.Node.Add(new Button()),
            AdUnitLabel = card.AddLabel("ad-unit-id-label", TextStyle.Note.At(30)).Sized(textWidth, 40)
                .At(Anchor.Left, TextLeft, -24).Aligned(Anchor.Left),
        });
    }

    private static LoadAdPromptContainer PromptContainer()
    {
        var canvas = AdCanvases.ForPrompts("DummyAdPrompts");
        var safeArea = canvas.AddElement("SafeArea").Filling().Node.Add(new BannerSafeAreaHelper());
        var stack = safeArea.AddColumn("Prompts", Space.Small).Across(Anchor.Top);
        // Rewrites the column's vertical position at each update, so an offset given to the column
        // here would not last.
        stack.Node.Add(new ClearOfHeader());
        return canvas.Node.Add(new LoadAdPromptContainer { PromptContainer = stack.Node });
    }

    private static AdLoadPrompt Prompt()
    {
        // Created without a canvas, unlike the other layouts, since prompts are shown inside the
        // column that PromptContainer makes.
        var card = Element.Create("Prompt").Sized(720, 270).AsImage(ThemeSprites.Card);
        var heading = card.AddElement("Heading").Tall(70).Across(Anchor.Top, -Space.Small, Space.Large);
        var bar = card.AddBar("progress-bar-container", Theme.Video).Tall(36).Across(Anchor.Top, -92, Space.Large);
        var buttons = card.AddRow("Buttons").Tall(SmallButtonHeight).At(Anchor.Bottom, y: Space.Medium);
        return card.Node.Add(new AdLoadPrompt
        {
            Header = heading.AddLabel("ad-load-header", TextStyle.Body.At(36)).Wide(340).At(Anchor.Left)
                .Aligned(Anchor.Left),
            AdUnitIdLabel = heading.AddLabel("ad-unit-id-label", TextStyle.Note.At(28)).Wide(290).At(Anchor.Right)
                .Aligned(Anchor.Right),
            ProgressBar = bar.Bar.Named("progress-bar"),
            CancelButton = Small(buttons.AddChoice("cancel-button", "Cancel", Theme.Close)),
            AddTimeButton = Small(buttons.AddChoice("add-time-button", "+1 s", Theme.Neutral)),
            SkipButton = Small(buttons.AddChoice("skip-button", "Skip", Theme.Confirm)),
            Group = card.Node.Add(new ElementGroup()),
        });

        // AddChoice makes a button 500 wide. At 204, three of them take 612 of the card's 720 and
        // leave 108 for gaps and edges.
        static Button Small(Button button) => button.Sized(204, SmallButtonHeight);
    }

    /// <summary>
    /// Returns the canvas as well as the page, because the ad's component goes on the canvas's node
    /// while its rows go into the page's column.
    /// </summary>
    private static (Canvas Canvas, ListLayout Page) NewPage(string title, string icon, Color color)
    {
        var canvas = AdCanvases.ForPage("DummyAd");
        var background = canvas.AddImage("background", null, color.Deepen()).Filling().Solid();
        var page = background.AddPanel("page").Wide(PageWidth).AsColumn().Fitted()
            .Padded(new Insets(Space.Huge, 100, Space.Huge, Space.Huge));
        // Floating takes the ribbon out of the column, so it can sit across the panel's top edge;
        // the top padding of 100 keeps the icon clear of it. With no title key, the text is set
        // directly and is not translated.
        page.AddRibbon("Ribbon", titleKey: null, color).Floating().CenteredOn(Anchor.Top)
            .Title.Named("title").Text = title;
        page.AddIcon(icon, 180);
        return (canvas, page);
    }

    private static TextField AddField(this ListLayout page, string name, string caption, string text = "")
    {
        // Caption and field are fixed to opposite ends of the row, 250 and 500 wide, so the row
        // needs at least 750 units to keep them apart.
        var row = page.AddElement($"{name}-row").Tall(96).Across(Anchor.Center, margin: Space.Huge);
        row.AddLabel($"{name}-caption", TextStyle.Body, caption).Wide(250).At(Anchor.Left).Aligned(Anchor.Left);
        return row.AddTextField(name, style: TextStyle.Body.At(38)).Wide(FieldWidth).At(Anchor.Right)
            .With(field => field.Text = text);
    }

    /// <summary>
    /// Passes no key and sets the text through Init, which keeps the label out of the string
    /// tables. The Button is then fetched from the node, as that is the type the kit's components
    /// hold.
    /// </summary>
    private static Button AddChoice(this Component parent, string name, string text, Color color) =>
        parent.AddButton(name, key: null, color).Wide(FieldWidth).With(button => button.Init(text))
            .Node.Require<Button>();
}
