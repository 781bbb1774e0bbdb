/*
 * Checks how anchors, lists, grids, label fitting and visibility turn into sizes and positions.
 * The tests build elements with Box on the fixture's Canvas, step a frame where layout has to run,
 * and compare the numbers. Sizes and anchored positions are in canvas units but node positions are
 * in pixels, and before a test resizes the screen one unit is half a pixel.
 */
namespace Tillhaven.Engine.Tests;

public sealed class LayoutTests : InterfaceFixture
{
    /// <summary>
    /// A null match takes the smaller of the width and height scales against 1080 by 1920, and 0
    /// takes the width's: 720 by 960 gives 0.5 and so 1440 by 1920, or 2/3 and so 1080 by 1440.
    /// </summary>
    [Theory]
    [InlineData(540, 960, null, 1080, 1920)]
    [InlineData(540, 1200, null, 1080, 2400)]
    [InlineData(720, 960, null, 1440, 1920)]
    [InlineData(720, 960, 0f, 1080, 1440)]
    public void AnchoredElementsFollowTheScreen(int width, int height, float? match, float wide, float tall)
    {
        var corner = Box(Canvas, 200, 100, -20, -20);
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = Anchor.TopRight;
        var bar = Box(corner, 0, 10);
        (bar.AnchorMin, bar.AnchorMax) = (Anchor.Left, Anchor.Right);

        Screen.Resize(width, height);
        Canvas.MatchHeight = match;
        // Resized after the bar was anchored to both sides, so the bar's 300 shows that it follows
        // its parent.
        corner.Size = new Vector2(300, 100);
        Run.Step();

        Assert.Equal(wide, Canvas.Element.Size.X, 0.01f);
        Assert.Equal(tall, Canvas.Element.Size.Y, 0.01f);
        Assert.Equal(width - 20 * Canvas.Scale, corner.Node.Position.X, 0.01f);
        Assert.Equal(height - 20 * Canvas.Scale, corner.ScreenRect.Max.Y, 0.01f);
        Assert.Equal(new Vector2(300, 10), bar.Size);
    }

    [Fact]
    public void ANewParentKeepsEitherTheAnchoredPositionOrThePixel()
    {
        var built = Element.Create("Built");
        built.AnchorMin = built.AnchorMax = Anchor.BottomLeft;
        built.AnchoredPosition = new Vector2(100, 40);

        Canvas.Node.AddChild(built.Node);
        Assert.Equal(new Vector3(50, 20, 0), built.Node.Position);

        built.Node.SetParent(Box(Canvas, 400, 400, 60, 60).Node);
        Assert.Equal(new Vector3(50, 20, 0), built.Node.Position);

        built.AnchoredPosition = built.ScreenToAnchored(new Vector2(300, 700));
        Assert.Equal(new Vector3(300, 700, 0), built.Node.Position);
    }

    [Fact]
    public void NestedListsFitTheirActiveChildrenInOneFrame()
    {
        var column = Box(Canvas, 500, 0).Node.Add(new ListLayout { Spacing = 10, Padding = 20, FitsContent = true });
        var first = Box(column, 100, 50);
        Box(column, 100, 999).Node.SetActive(false);
        Box(column, 100, 999).IgnoresLayout = true;
        var grid = Box(column, 460, 0).Node.Add(
            new GridLayout { Columns = 2, CellSize = new(100, 60), Spacing = 20, FitsContent = true });
        Element[] cells = [Box(grid, 1, 1), Box(grid, 1, 1), Box(grid, 1, 1)];

        Run.Step();

        // The hidden and the ignored box add neither height nor spacing. Three cells in two
        // columns make two rows, 60 + 20 + 60 = 140.
        Assert.Equal(20 + 50 + 10 + 140 + 20, column.Element.Size.Y);
        // Positions count from the centre: 240 / 2 - 20 - 50 / 2 = 75.
        Assert.Equal(new Vector2(0, 75), first.AnchoredPosition);
        Assert.Equal([new(-60, 40), new(60, 40), new(0, -40)], cells.Select(cell => cell.AnchoredPosition));
    }

    [Fact]
    public void ALabelShrinksIntoWhatItsRowCanSpareAndRecovers()
    {
        var row = Box(Canvas, 300, 80).Node.Add(new ListLayout { IsRow = true, Spacing = 10 });
        Box(row, 80, 80);
        var label = Box(row, 0, 80).Node.Add(new Label { Text = "Einstellungen", Fit = TextFit.GrowWidth });

        Run.Step();
        // The row can spare 300 - 80 - 10 = 210.
        Assert.InRange(label.Element.Size.X, 180, 210);

        label.Text = "OK";
        Run.Step();
        Assert.Equal(label.FontSize, label.FittedFontSize);
    }

    [Fact]
    public void OnlyWhatCanBeSeenIsVisible()
    {
        var window = Box(Canvas, 200, 200);
        window.ClipsChildren = true;
        Box(window, 100, 100, y: 100).Node.Add(new Label { Text = "<color=red>Half</color> in" });
        Box(window, 100, 100, y: 400).Node.Add(new Label { Text = "Clipped" });
        Box(Canvas, 100, 100, x: 5000).Node.Add(new Label { Text = "Off screen" });
        Box(Canvas.Node.AddElement("Faded").Node.Add(new ElementGroup { Alpha = 0 }), 100, 100).Node
            .Add(new Label { Text = "Faded" });

        var seen = Assert.Single(VisibleElement.All(), element => element.Text != null);

        // The label spans 50 to 150 above the window's centre and the window ends at 100, so 100
        // by 50 units show, which are 50 by 25 pixels.
        Assert.Equal(("Half in", new Vector2(50, 25)), (seen.Text, seen.ScreenRect.Size));
    }
}
