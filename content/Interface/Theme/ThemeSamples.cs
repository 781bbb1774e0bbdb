/*
 * Builds sample screens out of the theme's own widget methods, with fixed texts and amounts in
 * place of game data. Each public method passes a callback to Page, which makes a new canvas, lays
 * a backing, runs the callback and returns the canvas's node. The private Add methods each fill
 * one row or grid of the widget page. No state is kept between calls, so each call yields a
 * separate page.
 */
namespace Tillhaven.Content;

/// <summary>Pages that show every widget and every script, for contact sheets and as examples of use.</summary>
public static class ThemeSamples
{
    /// <summary>
    /// Between them these cover rich-text tags, accented Latin, a no-break space before an
    /// exclamation mark, Cyrillic, Vietnamese, Chinese, Japanese and Korean.
    /// </summary>
    private static readonly string[] Sentences =
    [
        "Harvest <color=#E88A1A>12 sacks</color> of corn in 5<size=30>min</size>!",
        "Récoltez le maïs à l'aube\u00A0! Größere Scheune, ¿sí? Çiftliğe hoş geldin",
        "Соберите урожай и продайте его за 250 монет!",
        "Thu hoạch ngô và bán để nhận 250 đồng xu!",
        "收获玉米，然后卖给商人换取250金币。",
        "トウモロコシを収穫して、商人に売りましょう！",
        "옥수수를 수확해서 상인에게 판매하세요!",
    ];

    public static Node Widgets() => Page(page =>
    {
        var column = page.AddColumn("Widgets", Space.Small);
        AddCounters(column.AddRow("Counters", Space.Huge));
        AddRoundButtons(column.AddRow("RoundButtons", Space.Medium).Tall(160));
        // Padding of 40 a side leaves 920 of the 1000, so two grid cells of 436 take 872 and leave
        // 48 for the gap between them.
        var panel = column.AddPanel("Panel").Wide(1000).AsColumn(Space.Small).Fitted().Padded(Space.Large);
        AddButtons(panel.AddGrid("Buttons", 2, 436, ButtonWidgets.Height));
        AddInputs(panel.AddGrid("Inputs", 2, 436, 96));
        AddCards(panel.AddWell("Well").Sized(900, 340).AsRow(Space.Medium));
        var row = column.AddRow("Speech", Space.Large).Tall(220);
        row.AddSpeechBubble("Bubble").AddLabel("Words", TextStyle.Body, "Bring me some corn, please!")
            .Filling(Space.Medium).Wrapped();
        row.AddLabel("Gain", TextStyle.Banner, "+12.3k").Snug();
    });

    public static Node Popup() => Page(page =>
    {
        // AsPopup is used because AddPopup would hide the element. With a null key no localization
        // is attached, so the title is set by hand; while it is empty the ribbon stays invisible.
        var popup = page.AddElement("Popup").AsPopup(null);
        popup.Title.Text = "Welcome back!";
        // The column reserves 340 for the prize, while the rays float at 520 and spill past it.
        // They are added before the chest so that they lie behind it.
        var prize = popup.Body.AddElement("Prize").Sized(340);
        prize.AddRays(520);
        prize.AddIcon("chest", 280);
        popup.Body.AddParagraph("Text").Text = "Your workers kept the farm going while you were away.";
        popup.Body.AddPrice("Gain", "coin", TextStyle.Banner).Amount.Text = "48.2k";
        popup.Body.AddButton("Double", null, Theme.Video, "video").Wide(560).Init("Collect x2");
        popup.Body.AddTextButton("Decline", null).Init("No thanks");
    });

    public static Node Scripts() => Page(page =>
    {
        var panel = page.AddPanel("Panel").Wide(1000).AsColumn(Space.Small).Fitted().Padded(Space.Large);
        foreach (string sentence in Sentences)
        {
            // The same sentence is tried both ways: the paragraph grows as tall as it needs, while
            // the button keeps its box of 880 by 110.
            panel.AddParagraph("Body").Text = sentence;
            panel.AddButton("Button", null, Theme.Confirm).Sized(880, 110).Init(sentence);
        }
    });

    private static Node Page(Action<Canvas> fill)
    {
        var page = Canvas.Create("Page");
        // Added before the callback runs, so that the page's widgets are drawn over it.
        page.AddImage("Grass", null, Palette.Grass).Filling();
        fill(page);
        return page.Node;
    }

    private static void AddCounters(ListLayout row)
    {
        row.AddCounter("Coins", "coin").Amount.Text = "128.4k";
        row.AddCounter("Gems", "gem").Amount.Text = "75";
        row.AddPriceTag("Price", "land").Amount.Text = "1.5k";
    }

    private static void AddRoundButtons(ListLayout row)
    {
        row.AddRoundButton("Shop", Sprite.Icon("shop"), Theme.Neutral).AddBadge("Badge");
        row.AddRoundButton("Map", Sprite.Icon("map").Outlined, Theme.Video);
        row.AddRoundButton("Settings", Sprite.Icon("gear"), Theme.Panel);
        row.AddSymbolButton("More", ThemeSprites.Plus, Theme.Confirm, 72);
        row.AddCloseButton();
        var ring = row.AddRing("Ring", Theme.Confirm);
        ring.Bar.Fill = 0.7f;
        // Comes after the disc that AddRing puts in the middle, so the icon lies on top of it.
        ring.AddIcon("corn", 80);
    }

    private static void AddButtons(GridLayout grid)
    {
        grid.AddButton("Confirm", null, Theme.Confirm).Init("Collect");
        grid.AddButton("Video", null, Theme.Video, "video").Init("Free");
        grid.AddButton("Gems", null, Theme.Gem, "gem").Init("120");
        grid.AddButton("Disabled", null, Theme.Confirm, "coin").With(button => button.IsClickable = false).Init("9.9m");
        // One long word with no space to break at, in a cell 436 wide.
        grid.AddButton("Neutral", null, Theme.Neutral).Init("Datenschutzeinstellungen");
        grid.AddButton("Close", null, Theme.Close).Init("Quit");
    }

    private static void AddInputs(GridLayout grid)
    {
        grid.AddTextField("Field").Text = "Sunny Acres";
        grid.AddDropDown("Ease", "Linear", "In quad", "Out back");
        grid.AddSlider("Slider", value: 0.6f);
        var row = grid.AddElement("Switches").AsRow(Space.Large);
        row.AddSwitch("Switch");
        // The bar is a child of a plain cell and not of the grid, so it has its own size: 420
        // wide, and still 52 tall from AddBar.
        grid.AddElement("Cell").AddBar("Bar", Theme.Confirm).Wide(420).Bar.Fill = 0.65f;
        grid.AddElement("Cell").AddBar("Bar", Theme.Coin).Wide(420).Bar.Fill = 0.2f;
    }

    private static void AddCards(ListLayout row)
    {
        // Three cards of 260 and two gaps of 24 come to 828, which fits the well's 900. Each name
        // in lower case is also its icon's file name, so a new crop needs an icon to match.
        foreach (string crop in new[] { "Wheat", "Tomato", "Pumpkin" })
        {
            var card = row.AddCard(crop).Sized(260, 290).AsColumn(Space.Tiny);
            card.AddIcon(crop.ToLowerInvariant(), 130);
            card.AddLabel("Name", TextStyle.Body, crop).Wide(230);
            card.AddLabel("Level", TextStyle.Note, "Level 3").Wide(230);
        }
    }
}
