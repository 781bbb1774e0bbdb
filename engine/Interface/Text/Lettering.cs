namespace Tillhaven.Engine;

/// <summary>
/// A plain text in the game's fonts, broken into lines, for what must draw text where no game runs and so no
/// <see cref="Label"/> can.
/// </summary>
public static class Lettering
{
    /// <summary>
    /// Breaks the text into lines no wider than the width, and places its letters from the top left corner, with y
    /// up, as a label's are. Returns the size that the lines take up.
    /// </summary>
    /// <param name="locale">Which of the East Asian faces draws the characters that they share.</param>
    public static Vector2 Wrap(string text, string locale, float fontSize, float width, List<Letter> letters)
    {
        var block = new TextBlock();
        new MarkReader().Read(text, fontSize, hasMarks: false, block.Letters, FontStack.For(locale));
        block.Break(fontSize, width);
        block.KeepLastWordCompany();
        block.Place(0);
        letters.Clear();
        letters.AddRange(block.Letters);
        return block.Size;
    }
}
