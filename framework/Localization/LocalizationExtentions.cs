namespace Tillhaven.Framework;

/// <summary>Puts localised texts on labels.</summary>
public static class LocalizationExtentions
{
    /// <summary>Shows the text of a key, filled in with the values if any are given.</summary>
    public static void SetLocText(this Label label, string key, params string[] formatvalues) =>
        label.Text = formatvalues.Length > 0
            ? LocalizationManager.Instance.Format(key, formatvalues)
            : LocalizationManager.Instance.Localize(key);
}
