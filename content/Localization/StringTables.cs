namespace Tillhaven.Content;

/// <summary>The shipped string tables, one XML file for each language.</summary>
public static class StringTables
{
    public static void Register()
    {
        foreach (var language in Enum.GetValues<SupportedLanguage>())
        {
            string resource = LocalizationManager.LocalizationFileName(language);
            string file = $"{resource}.xml";
            if (ShippedFiles.Has(file))
                Resources.Register(resource, () => ShippedFiles.ReadText(file));
        }
    }
}
