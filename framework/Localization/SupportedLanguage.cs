namespace Tillhaven.Framework;

/// <summary>The languages of the game. Each name, in lower case, names a string table.</summary>
public enum SupportedLanguage
{
    English,
    French,
    German,
    Italian,
    Spanish,
    Spanish_MX,
    Japanese,
    Korean,
    Portuguese,
    Portuguese_BR,
    Russian,
    Turkish,
    Vietnamese,
    ChineseSimplified,
    ChineseTraditional,

    /// <summary>Never selected, and without a table.</summary>
    Default,
}
