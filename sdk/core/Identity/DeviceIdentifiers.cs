namespace VornGames.Velkor;

/// <summary>The platform's identifiers of this device, whether or not the player allows their use.</summary>
internal static class DeviceIdentifiers
{
    public static string AdvertisingIdentifier => Current.Advertising;

    public static string VendorIdentifier => Current.Vendor;

    private static State Current => PerRun<State>.Value;

    /// <summary>One that the platform lacks, or fails to give, is <see cref="Identifiers.EmptyId"/>.</summary>
    public static async Task UpdateIdentifiersAsync()
    {
        var platform = Kit.Options.PlatformIdentifiers;
        Current.Advertising = await Read(async () => (await platform.RequestAdvertisingIdentifier())?.Identifier);
        Current.Vendor = await Read(platform.RequestVendorIdentifier);
    }

    private static async Task<string> Read(Func<Task<string?>> request)
    {
        try
        {
            return await request() is { Length: > 0 } identifier ? identifier : Identifiers.EmptyId;
        }
        catch (Exception exception)
        {
            LoggerFactory.Create(typeof(DeviceIdentifiers)).LogError(exception);
            return Identifiers.EmptyId;
        }
    }

    private sealed class State
    {
        public string Advertising = Identifiers.EmptyId;
        public string Vendor = Identifiers.EmptyId;
    }
}
