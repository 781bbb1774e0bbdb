using System.Globalization;

namespace VornGames.Velkor;

/// <summary>Whole seconds, which the preferences keep as text because they outgrow an int.</summary>
internal static class UnixSeconds
{
    public static long Now => Clock.Provider.GetUtcNow().ToUnixTimeSeconds();

    /// <returns>Null when nothing is stored, or something that is no number.</returns>
    public static long? Read(string key) =>
        long.TryParse(Preferences.GetString(key), CultureInfo.InvariantCulture, out long seconds) ? seconds : null;

    public static void Store(string key, long seconds) =>
        Preferences.Set(key, seconds.ToString(CultureInfo.InvariantCulture));
}
