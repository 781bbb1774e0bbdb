namespace Vorn.Sdk.Foundation;

/// <summary>Remembers in the preferences what happens only once on a device, such as the first launch.</summary>
internal static class OncePerDevice
{
    /// <returns>Whether nothing has claimed the key on this device before.</returns>
    public static bool Claim(string key)
    {
        if (Preferences.Has(key))
            return false;

        Preferences.Set(key, 1);
        return true;
    }
}
