using System.Text;

namespace VornGames.Velkor;

/// <summary>The spelling of names and keys in analytics.</summary>
public static class UnderscoreCase
{
    /// <summary>"AdUnitId" gives "ad_unit_id", and "ABTest" gives "ab_test".</summary>
    public static string ToUnderscoreCase(this string name)
    {
        var text = new StringBuilder();
        for (int i = 0; i < name.Length; i++)
        {
            if (i > 0 && char.IsUpper(name[i]) && StartsWord(name, i))
                text.Append('_');

            text.Append(char.ToLowerInvariant(name[i]));
        }

        return text.ToString();
    }

    private static bool StartsWord(string name, int i) =>
        char.IsLower(name[i - 1]) || (char.IsLetter(name[i - 1]) && i + 1 < name.Length && char.IsLower(name[i + 1]));
}
