/*
 * Clicks a check box twice and the second tab once, then compares the reported changes, in order,
 * and the tabs' colours.
 */
namespace Tillhaven.Content.Tests;

public sealed class ThemeInputTests
{
    [Fact]
    public void ACheckBoxFlipsAndATabIsChosenByAClick()
    {
        using var run = new TestRuntime();
        var page = Canvas.Create("Page");
        var box = page.AddCheckBox("Box").At(Anchor.Top);
        var tabs = page.AddTabs("Tabs", 900, "First", "Second");
        var heard = new List<object>();
        box.Changed += isOn => heard.Add(isOn);
        tabs.Changed += index => heard.Add(index);
        StringTables.Register();
        Scenes.Register("Page", root =>
        {
            root.AddChild("Texts").Add(new Framework.LocalizationManager());
            root.AddChild(page.Node);
        });
        run.Runtime.Start();
        run.Step(2);

        foreach (var target in (Component[])[box, box, tabs.Tabs[1]])
        {
            // The rectangle is read only now, after the page has been stepped, and press and
            // release fall on the same point to make a click.
            Input.PostPress(target.Element.ScreenRect.Center);
            Input.PostRelease(target.Element.ScreenRect.Center);
            run.Step(3);
        }

        // The box goes on, then off; tabs count from zero, so the second reports 1.
        Assert.Equal([true, false, 1], heard);
        Assert.Equal([Theme.Edge, Theme.Neutral], tabs.Tabs.Select(tab => tab.Face.Color));
    }
}
