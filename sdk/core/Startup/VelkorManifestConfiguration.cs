using System.Globalization;

namespace VornGames.Velkor;

/// <summary>The kit's manifest: the tokens and ids that the publisher gave this application, by dotted path.</summary>
public sealed class VelkorManifestConfiguration
{
    public const string ResourcePath = "vorn_data";
    public const string MANIFEST_TOKEN_KEY = "manifest.token";
    public const string MANIFEST_VERSION_ID_KEY = "manifest.version_id";

    private readonly Dictionary<string, string> _runtimeConfigData = [];

    /// <summary>The application's token on the publisher's dashboard, or empty.</summary>
    public static string VornLabToken => TryGetString(out string token, MANIFEST_TOKEN_KEY) ? token : "";

    /// <summary>Loads the manifest ahead of its first use. A build may ship without one.</summary>
    public static void Initialise() => Load();

    public static bool TryGetString(out string value, params ReadOnlySpan<string> path)
    {
        string? found = Load()?._runtimeConfigData.GetValueOrDefault(string.Join('.', path));
        value = found ?? "";
        return found != null;
    }

    public static bool TryGetBool(out bool value, params ReadOnlySpan<string> path)
    {
        TryGetString(out string text, path);
        return bool.TryParse(text, out value);
    }

    public static bool TryGetInt(out int value, params ReadOnlySpan<string> path)
    {
        TryGetString(out string text, path);
        return int.TryParse(text, CultureInfo.InvariantCulture, out value);
    }

    public void SetEntry(string value, params ReadOnlySpan<string> path) =>
        _runtimeConfigData[string.Join('.', path)] = value;

    private static VelkorManifestConfiguration? Load() => Resources.Load<VelkorManifestConfiguration>(ResourcePath);
}
