using System.Globalization;

namespace Tillhaven.Engine;

/// <summary>
/// One line of text that the player types. A press gives it the keyboard, and a press elsewhere takes it away.
/// </summary>
public sealed class TextField : Component, IPointerHandler, ILateUpdatable
{
    private const double BlinkSeconds = 1;

    private string _text = "";
    private int _caretIndex;
    private double _lastEditTime;

    /// <summary>Raised when the player edits it, and not when code sets <see cref="Text"/>.</summary>
    public event Action<string>? Changed;

    public event Action<string>? Submitted;

    /// <summary>Raised when the back key takes the keyboard away. Nothing else hears of that key.</summary>
    public event Action? Cancelled;

    /// <summary>The field that has the keyboard, if any.</summary>
    public static TextField? Focused => PerRun<Focus>.Value.Owner;

    /// <summary>
    /// A left-aligned label without marks, inside a clipping element. It slides to keep the caret in view.
    /// </summary>
    public required Label Label { get; init; }

    /// <summary>A child of the label, anchored at its left.</summary>
    public required Element Caret { get; init; }

    /// <summary>What shows while the field is empty.</summary>
    public Node? Placeholder { get; init; }

    public int MaxLength { get; set; } = 500;

    public string Text
    {
        get => _text;
        set => Show(value, value.Length);
    }

    private int After => _caretIndex + StringInfo.GetNextTextElementLength(_text, _caretIndex);

    private bool IsCovered =>
        Pointer.HitAt(Node.Element.ScreenRect.Center) is not { } front || !front.Node.IsWithin(Node);

    private int Before => StringInfo.ParseCombiningCharacters(_text[.._caretIndex]).LastOrDefault();

    public void TakeFocus() => (PerRun<Focus>.Value.Owner, _lastEditTime) = (this, Time.UnscaledElapsed);

    public void DropFocus()
    {
        if (Focused == this)
            PerRun<Focus>.Value.Owner = null;
    }

    public void LateUpdate()
    {
        bool isLit = (Time.UnscaledElapsed - _lastEditTime) % BlinkSeconds < BlinkSeconds / 2;
        Caret.Node.SetActive(Focused == this && isLit);
        float x = Focused == this ? Label.WidthUpTo(_caretIndex) : 0;
        Caret.AnchoredPosition = new Vector2(x, 0);
        Label.Element.AnchoredPosition = new Vector2(SlideShowing(x), 0);
    }

    void IPointerHandler.OnPointerDown()
    {
        float x = Label.Element.ScreenToLocal(Input.Pointer).X - Label.Element.Rect.Min.X;
        _caretIndex = 0;
        while (_caretIndex < _text.Length && Label.WidthUpTo(_caretIndex) + Label.WidthUpTo(After) < 2 * x)
            _caretIndex = After;

        TakeFocus();
    }

    internal void TakeInput()
    {
        // What a frame types came before its press, so it still belongs here when the press takes the keyboard away.
        if (Input.WasPointerPressed && !Node.Element.Contains(Input.Pointer))
            DropFocus();

        // A popup that opens over the field takes the keys, the back key included, until it closes.
        if (IsCovered)
            return;
        if (Input.TypedText.Length > 0)
            Insert(Input.TypedText);
        if (Input.PressedKey is { } key)
            TakeKey(key);
    }

    protected override void OnDisable() => DropFocus();

    // The text slides only as far as the caret needs, so that a letter stays under the pointer that picked it,
    // and never so far that room is left after the end.
    private float SlideShowing(float caretX)
    {
        float room = MathF.Max(0, Label.Element.Size.X - Caret.Size.X);
        float slide = Math.Clamp(Label.Element.AnchoredPosition.X, -caretX, room - caretX);
        return Math.Clamp(slide, MathF.Min(0, room - Label.WidthUpTo(_text.Length)), 0);
    }

    private void TakeKey(Key key)
    {
        switch (key)
        {
            case Key.Left or Key.Right:
                Show(_text, key == Key.Left ? Before : After);
                break;
            case Key.Home or Key.End:
                Show(_text, key == Key.Home ? 0 : _text.Length);
                break;
            case Key.Backspace:
                Replace(Before, _caretIndex, "");
                break;
            case Key.Delete:
                Replace(_caretIndex, After, "");
                break;
            case Key.Copy:
                Application.Host.Clipboard = _text;
                break;
            case Key.Paste:
                Insert(Application.Host.Clipboard);
                break;
            case Key.Enter:
                Guard.Raise(Submitted, _text);
                break;
            case Key.Back:
                DropFocus();
                Input.ConsumeKey();
                Guard.Raise(Cancelled);
                break;
        }
    }

    private void Insert(string typed)
    {
        string printable = string.Concat(typed.Where(character => !char.IsControl(character)));
        int room = Math.Max(0, MaxLength - _text.Length);
        Replace(_caretIndex, _caretIndex, printable[..WholeCharactersWithin(printable, room)]);
    }

    // Text cut short at the limit keeps whole characters: half of one would be a lone surrogate or a bare accent.
    private static int WholeCharactersWithin(string text, int room)
    {
        int length = 0;
        while (length < text.Length && length + StringInfo.GetNextTextElementLength(text, length) <= room)
            length += StringInfo.GetNextTextElementLength(text, length);
        return length;
    }

    private void Replace(int start, int end, string inserted)
    {
        if (start == end && inserted.Length == 0)
            return;

        Show(_text[..start] + inserted + _text[end..], start + inserted.Length);
        Guard.Raise(Changed, _text);
    }

    private void Show(string text, int caretIndex)
    {
        (_text, _caretIndex, _lastEditTime) = (text, caretIndex, Time.UnscaledElapsed);
        Label.Text = text;
        Placeholder?.SetActive(text.Length == 0);
    }

    private sealed class Focus
    {
        public TextField? Owner;
    }
}
