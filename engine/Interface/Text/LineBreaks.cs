using System.Text;

namespace Tillhaven.Engine;

/// <summary>Where a line may end: after a space or a hyphen, and nearly anywhere in Chinese and Japanese.</summary>
internal static class LineBreaks
{
    private const string NeverFirst = "、。，．：；！？）」』】》〉”’…・ー々～%％ぁぃぅぇぉっゃゅょァィゥェォッャュョ!?,.:;)]";
    private const string NeverLast = "（「『【《〈“‘([";
    private const string Glue = "\u00A0\u202F";

    public static bool IsAllowedBetween(Rune before, Rune after)
    {
        if (Rune.IsWhiteSpace(after) || IsAmong(before, Glue))
            return false;
        if (Rune.IsWhiteSpace(before))
            return true;
        if (IsAmong(after, NeverFirst) || IsAmong(before, NeverLast))
            return false;

        return IsUnspaced(before) || IsUnspaced(after) || before.Value == '-' && Rune.IsLetter(after);
    }

    private static bool IsAmong(Rune character, string set) => character.IsBmp && set.Contains((char)character.Value);

    // Korean is left out: it is written with spaces, and breaks at them.
    private static bool IsUnspaced(Rune character) =>
        character.Value is >= 0x2E80 and <= 0x30FF or >= 0x3400 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF
            or >= 0xFF00 and <= 0xFF9F or >= 0x20000 and <= 0x3FFFF;
}
