/*
 * Tests the colour editor and its presets, by handing it JSON directly and by tapping its controls
 * on screen. The colours land in Surfaces.Shared, so a test reads the ones it compares with before
 * it changes anything. The farm is started with the test class and ended in Dispose.
 */
namespace Tillhaven.Game.Tests;

public sealed class ColorPresetTests : IDisposable
{
    private readonly FarmFixture _farm = TestIsland.Start();

    private static ColorPickerScript Colors => ColorPickerScript.Instance;

    public void Dispose() => _farm.Dispose();

    [Fact]
    public void BadEntriesAreSkippedAndTheLastGoodOneWins()
    {
        var water = Surfaces.Shared.Water.Color;
        // Only the two Grass entries are usable; the others have no name, an unknown name, an
        // index out of range or an unreadable colour, or are null. Grass turns red, then blue, and
        // water stays as it was.
        Colors.Apply("""
            [{"Name":"Grass","ColorIndex":0,"Color":"#FF0000FF"}, null, {"ColorIndex":0,"Color":"#FF0000FF"},
             {"Name":"Water","ColorIndex":-1,"Color":"#FF0000FF"}, {"Name":"Water","ColorIndex":3,"Color":"#FF0000FF"},
             {"Name":"Water","ColorIndex":0,"Color":"puce"}, {"Name":"Lava","ColorIndex":0,"Color":"#FF0000FF"},
             {"Name":"Grass","ColorIndex":0,"Color":"#0000FFFF"}]
            """);
        // The array is never closed, so even its one well-formed entry must not reach the water.
        Colors.Apply("""[{"Name":"Water","ColorIndex":0,"Color":"#FF0000FF"},""");

        Assert.Equal((Color.Hex(0x0000FF), water), (Surfaces.Shared.Grass.Color, Surfaces.Shared.Water.Color));
        Assert.Equal(Color.White, Colors.GetColorByName("Water", -1));
        Assert.Equal(Color.White, Colors.GetColorByName("Lava", 0));
    }

    [Fact]
    public void ThePickerIsGreyedOutAndShowsNoColourUntilABindingIsChosen()
    {
        var grass = Surfaces.Shared.Grass.Color;
        _farm.Execute("OpenUAConsole");
        _farm.Step();
        var picker = Colors.ColorPicker;
        var (knob, shown) = (picker.Shade.Value, picker.Color);
        // With no binding chosen, a tap on the shade must leave the knob, the colour and the empty
        // code as they were.
        _farm.TapAndWait("Shade", 0.2f);
        Assert.False(picker.CanPaint);
        Assert.Equal(("", knob, shown), (picker.Code.Text, picker.Shade.Value, picker.Color));

        _farm.TapAndWait("Grass", 0.2f);
        Assert.True(picker.CanPaint);
        Assert.Equal(grass.ToString(), picker.Code.Text);
        _farm.TapAndWait("Shade", 0.2f);
        Assert.NotEqual(grass, Surfaces.Shared.Grass.Color);
    }

    [Fact]
    public void TheEditorRepaintsLiveAndItsFilesBringTheColoursBack()
    {
        var shallows = Colors.GetColorByName("Water", 1);
        _farm.Execute("OpenUAConsole");
        // The second call must not add a second set of bars, which the count below would show.
        _farm.Execute("OpenUAConsole");
        _farm.Step();
        Assert.Equal(Colors.Bindings.Length, Colors.LeftBarRoot.Children.Count);

        // Saving comes before any painting, so that the file holds the colours that Load must
        // bring back.
        foreach (string target in (string[])["Save", "Water", "1"])
            _farm.TapAndWait(target, 0.2f);
        var picker = Colors.ColorPicker;
        // Colours are compared as text because the trip through hue, saturation and value need not
        // return the very same floats.
        var shown = Color.FromHsv(picker.Hue.Value, picker.Shade.Value.X, picker.Shade.Value.Y);
        Assert.Equal(shallows.ToString(), shown.ToString());

        _farm.TapAndWait("Shade", 0.2f);
        var picked = Surfaces.Shared.Water.GetColor(Material.ClearColor);
        // The tap should pick a brightness of about one half; rounding to one decimal lets 0.48
        // pass as 0.5.
        Assert.Equal((0.5f, picked), (MathF.Round(picked.ToHsv().Value, 1), Colors.ColorIndexChosers[1].BG.Color));
        Assert.Equal(Surfaces.Shared.Water.Color, Colors.BindingChosers[^1].BG.Color);

        _farm.TapAndWait("Load", 0.2f);
        Assert.Equal((shallows, shallows), (Colors.GetColorByName("Water", 1), picker.Color));
        Assert.StartsWith(
            """[{"Name":"Grass","ColorIndex":0,"Color":"#8CCB4EFF"},{"Name":"Earth",""",
            File.ReadAllText(_farm.PathOf("Preset1.json")));
    }

    [Fact]
    public void APresetsNameCannotLeaveTheDataFolder()
    {
        // With a data folder named abc this gives ../abc-stray, a file beside the folder and not
        // in it. Loading follows saving, so both have to cope with such a name.
        string name = $"../{Path.GetFileName(_farm.Runtime.DataFolder)}-stray";
        Colors.PresetsDropdown.Options = [name];
        Colors.OnSaveClicked();
        Colors.OnLoadClicked();

        Assert.False(File.Exists(_farm.PathOf($"{name}.json")));
    }
}
