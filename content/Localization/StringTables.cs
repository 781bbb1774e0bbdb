namespace Tillhaven.Content;

/// <summary>The shipped string tables, one XML file for each language.</summary>
public static class StringTables
{
    public static void Register()
    {
        foreach (var language in Enum.GetValues<SupportedLanguage>())
        {
            string resource = LocalizationManager.LocalizationFileName(language);
            string file = Path.Combine(Application.ShippedFolder, $"{resource}.xml");
            if (File.Exists(file))
                Resources.Register(resource, () => File.ReadAllText(file));
        }
    }
}
