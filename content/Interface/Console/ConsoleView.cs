/*
 * Holds the console's widgets on a canvas that starts hidden: a scrolling list of entries, the
 * line to type in, and a hint below it. ConsolePanel creates it, listens to the line, and hands it
 * entries and suggestions. Append takes a label from NextLabel, which makes new ones up to a limit
 * and then reuses the oldest, so a long log does not keep adding nodes.
 */
namespace Tillhaven.Content;

/// <summary>The widgets of the <see cref="ConsolePanel"/>.</summary>
internal sealed class ConsoleView
{
    public const string Prompt = "> ";
    /// <summary>
    /// Limits both the labels here and the entries that ConsolePanel keeps waiting, so a full queue
    /// can be shown without pushing out its own entries.
    /// </summary>
    public const int MostEntries = 200;

    private const float Height = 1080;
    private const float LineHeight = 84;
    private const float HintHeight = 52;
    private const int MostSuggestions = 3;
    private const int LongestEntry = 8000;
    private const string Advice = "Help lists the commands. Tab completes, up recalls.";

    private static readonly TextStyle Text = new(30, Theme.Panel);
    private static readonly Color Backing = Color.Hex(0x1D2733).WithAlpha(0.94f);

    private readonly Canvas _canvas = Canvas.Create("ConsoleCanvas", order: int.MaxValue, takesPress: true).Hidden();
    private readonly ScrollView _output;
    private readonly Label _hint;

    public ConsoleView(Node parent)
    {
        var panel = _canvas.AddImage("ConsolePanel", null, Backing).Tall(Height).Across(Anchor.Top).Solid();
        // The last inset keeps the list above the typing line and the hint, which are both
        // anchored to the bottom.
        _output = panel.AddScrollList("ConsoleOutput", Space.Tiny)
            .Filling(new Insets(0, 0, 0, LineHeight + HintHeight + Space.Medium));
        Line = panel.AddTextField("ConsoleLine", style: TextStyle.Body.At(38)).Tall(LineHeight)
            .Across(Anchor.Bottom, HintHeight + Space.Tiny, Space.Small);
        _hint = panel.AddLabel("ConsoleHint", Text.In(Theme.Edge), Advice).Aligned(Anchor.Left).Tall(HintHeight)
            .Across(Anchor.Bottom, Space.Tiny / 2, Space.Large);
        _hint.HasMarks = false;
        parent.AddChild(_canvas.Node);
    }

    public TextField Line { get; }

    public bool IsShown
    {
        get => _canvas.Node.IsActiveSelf;
        set => _canvas.Node.SetActive(value);
    }

    /// <summary>Adds an entry at the end, and follows it unless the reader has scrolled back.</summary>
    public void Append(LogEntry entry)
    {
        // Must be read before the entry is added, as the new label moves the end further down. One
        // unit of slack allows for rounding.
        bool isAtEnd = _output.Offset >= _output.MaxOffset - 1;
        var label = NextLabel();
        label.Text = entry.Message.Length > LongestEntry ? $"{entry.Message[..LongestEntry]}…" : entry.Message;
        label.Color = ColorOf(entry);
        // Arranged at once, so that the end which FollowEnd scrolls to takes in the new entry.
        _output.Content.Node.Require<Layout>().Arrange();
        if (isAtEnd)
            FollowEnd();
    }

    public void FollowEnd() => _output.Offset = _output.MaxOffset;

    /// <summary>
    /// Shows at most three usages, or the general advice when there are none.
    /// </summary>
    public void Suggest(IEnumerable<string> usages) =>
        _hint.Text = string.Join("   ·   ", usages.Take(MostSuggestions).DefaultIfEmpty(Advice));

    /// <summary>
    /// An Info entry that starts with the prompt is taken for the echo of a typed line and gets its
    /// own colour. Kinds other than Info and Warning share the last one.
    /// </summary>
    private static Color ColorOf(LogEntry entry) => entry.Kind switch
    {
        LogKind.Info => entry.Message.StartsWith(Prompt, StringComparison.Ordinal) ? Theme.Confirm : Text.Color,
        LogKind.Warning => Theme.Coin,
        _ => Color.Lerp(Theme.Close, Theme.Paper, 0.3f),
    };

    private Label NextLabel()
    {
        var entries = _output.Content.Node.Children;
        if (entries.Count < MostEntries)
        {
            return _output.Content.AddParagraph("ConsoleEntry", Text).Across(Anchor.Center, margin: Space.Medium)
                .Aligned(Anchor.TopLeft)
                .With(label => (label.HasMarks, label.LeastScale) = (false, 1));
        }

        // The label that has stood longest moves to the end and is used again. It still carries
        // its old text and colour, so the caller must set both.
        var oldest = entries[0];
        oldest.SiblingIndex = entries.Count;
        return oldest.Require<Label>();
    }
}
