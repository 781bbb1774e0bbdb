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
        Current.Advertising = await Read(async () => Usable(await platform.RequestAdvertisingIdentifier()));
        Current.Vendor = await Read(platform.RequestVendorIdentifier);
    }

    // The stored policies come from the first launch, and the player may have turned tracking off since. A phone
    // then gives zeros for the identifier; an answer that says so in its flag, or fails, gives no identifier either.
    private static string? Usable(AdvertisingAnswer? answer) =>
        answer is { IsTrackingEnabled: true, Error: null } ? answer.Identifier : null;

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
