namespace Tillhaven.Engine;

/// <summary>
/// What the name of a locale, such as pt-BR or zh-Hant-TW, tells. Case is ignored, and _ stands for -.
/// </summary>
public static class Locales
{
    /// <summary>The language, then the script or the region, and so on, in capitals.</summary>
    public static string[] Parts(string locale) => locale.ToUpperInvariant().Split('-', '_');

    /// <summary>
    /// Taiwan, Hong Kong and Macao write Chinese in the traditional characters, as does a locale that names that
    /// script. The string table and the East Asian face are both chosen by this, so that the letters and the texts
    /// agree.
    /// </summary>
    public static bool WritesTraditionalChinese(string locale) =>
        Parts(locale) is ["ZH", "HANT" or "TW" or "HK" or "MO", ..];
}
