namespace Vorn.Sdk.Foundation;

/// <summary>The platform's answer to a request for its advertising identifier.</summary>
public sealed record AdvertisingAnswer(string Identifier, bool IsTrackingEnabled, string? Error = null);

/// <summary>The identifiers that a platform gives its devices. Null means that it has no such identifier.</summary>
public interface IPlatformIdentifiers
{
    Task<AdvertisingAnswer?> RequestAdvertisingIdentifier();

    /// <summary>The identifier that all of one publisher's applications share on a device.</summary>
    Task<string?> RequestVendorIdentifier();
}

/// <summary>A platform that identifies its devices to nobody, as a desktop does.</summary>
internal sealed class NoPlatformIdentifiers : IPlatformIdentifiers
{
    public Task<AdvertisingAnswer?> RequestAdvertisingIdentifier() => Task.FromResult<AdvertisingAnswer?>(null);

    public Task<string?> RequestVendorIdentifier() => Task.FromResult<string?>(null);
}
