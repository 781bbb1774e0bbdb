/*
 * Checks that small text stands out enough from what lies behind it, and that coloured words do
 * too. The first test finds labels by name, while the second opens the barn's popup and the save
 * choice and gathers the letter colours used there. Both end in AssertReads, which compares two
 * colours through Contrast, Luminance and Linear. Behind supplies the background for the named
 * labels by mixing tints from the node tree into a known surface. xUnit builds a new instance for
 * each case, so the farm is never shared between them.
 */
namespace Tillhaven.Game.Tests;

public sealed class ReadabilityTests : IDisposable
{
    /// <summary>What small text needs against what lies behind it, by the common rule for the web.</summary>
    private const double SmallTextContrast = 4.5;

    /// <summary>
    /// The keys are the surface names in the test data below; a name missing here fails the lookup
    /// with an exception.
    /// </summary>
    private static readonly Dictionary<string, Color> Surfaces = new()
    {
        ["Panel"] = Theme.Panel,
        ["Well"] = Theme.Well,
        ["Paper"] = Theme.Paper,
    };

    private readonly FarmFixture _farm = new();

    public void Dispose() => _farm.Dispose();

    /// <summary>Texts without an outline, in small print, and the surface of the panel or card they are on.</summary>
    [Theory]
    [InlineData("Version", "Panel")]
    [InlineData("AccountId", "Well")]
    [InlineData("DeleteAccountLabel", "Panel")]
    [InlineData("LeaveItLabel", "Panel")]
    [InlineData("Level", "Paper")]
    [InlineData("Each", "Panel")]
    [InlineData("AdMarkLabel", "Panel")]
    public void Small_print_reads_on_what_it_is_written_on(string name, string surface)
    {
        _farm.Execute("AddToInventory Corn 5");
        _farm.Step();

        // Labels on closed screens count too, hence the inactive ones. Assert.All passes on an
        // empty list, so a renamed label would go unnoticed without the check for emptiness.
        var labels = Scenes.FindAll<Label>(includeInactive: true).FindAll(label => label.Node.Name == name);
        Assert.NotEmpty(labels);
        Assert.All(labels, label => AssertReads(label, label.Color, Behind(label, Surfaces[surface])));
    }

    [Fact]
    public void Marked_words_read_in_small_print_on_the_barns_cards_and_on_the_choice_between_two_farms()
    {
        _farm.Open("barn");
        _farm.Execute("SetCurrency 999 1");
        UIController.Instance.PopupWorker.Open(_farm.Barn);
        _farm.Hands.Tap("Worker1/Buy");
        var save = new GenericGameSave<FarmSave>();
        var choice = SaveChoicePopup.Template.Instantiate(UIController.Instance.PopUpRoot);
        choice.Init(save, save);
        _farm.Run(0.5f);

        var gains = Scenes.FindAll<Label>().Where(label => label.Node.Name == "EffectText");
        (Label Text, Color Surface)[] texts =
            [.. gains.Select(gain => (gain, Theme.Paper)), (choice.MessageText, Theme.Panel)];
        (Label Text, Color Mark, Color Surface)[] marks =
            [.. texts.SelectMany(text => MarkedColors(text.Text).Select(mark => (text.Text, mark, text.Surface)))];
        // Two distinct mark colours must turn up, or the contrast check after it could pass with
        // little or nothing to look at.
        Assert.Equal(2, marks.DistinctBy(mark => mark.Mark).Count());
        Assert.All(marks, mark => AssertReads(mark.Text, mark.Mark, mark.Surface));
    }

    /// <summary>
    /// A letter without a colour of its own holds null, and OfType drops it, which leaves only the
    /// marked words.
    /// </summary>
    private static IEnumerable<Color> MarkedColors(Label label) =>
        label.Letters.ToArray().Select(letter => letter.Color).OfType<Color>().Distinct();

    private static void AssertReads(Label label, Color text, Color behind)
    {
        double contrast = Contrast(text, behind);
        Assert.True(contrast >= SmallTextContrast, $"{label.Node} reads at {contrast:0.00}:1 in {text}");
    }

    /// <summary>The surface, under the see-through tints that lie between it and the label.</summary>
    private static Color Behind(Label label, Color surface)
    {
        // The walk goes outward from the label's parent. Fully clear images add nothing, and the
        // first opaque one ends the walk because the given surface stands for it.
        List<Color> tints = [];
        for (var node = label.Node.Parent; node != null; node = node.Parent)
        {
            if (node.Get<Image>() is not { Color.A: > 0 } image)
                continue;
            if (image.Color.A >= 1)
                break;
            tints.Add(image.Color);
        }

        // Tints were gathered from the inside out but must be laid on from the outside in. A tint
        // with alpha 0.25 moves the colour beneath a quarter of the way to its own.
        tints.Reverse();
        return tints.Aggregate(surface, (under, tint) => Color.Lerp(under, tint with { A = 1 }, tint.A));
    }

    private static double Contrast(Color a, Color b)
    {
        // Sorting by luminance makes the order of the arguments irrelevant. Black and white give
        // 1.05 / 0.05 = 21, and equal colours give 1.
        var (lighter, darker) = (Math.Max(Luminance(a), Luminance(b)), Math.Min(Luminance(a), Luminance(b)));
        return (lighter + 0.05) / (darker + 0.05);
    }

    private static double Luminance(Color color) =>
        0.2126 * Linear(color.R) + 0.7152 * Linear(color.G) + 0.0722 * Linear(color.B);

    private static double Linear(float channel) =>
        channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
}
