using System.Reflection;
using Vorn.Sdk.Ads.Dummy;
using Vorn.Sdk.AppHarbrMax;
using Vorn.Sdk.GoogleUmp;
using Vorn.Sdk.MediationMax;
using Vorn.Sdk.MediationMax.Amazon;

namespace VornGames.Velkor;

/// <summary>
/// What the kit takes from the deployment. With none of it, nothing leaves the machine. Not a record, whose text
/// form would carry the password into logs.
/// </summary>
public sealed class KitOptions
{
    /// <summary>The base address of the live-ops backend.</summary>
    public Uri? LiveOpsHost { get; init; }

    /// <summary>The base address of the analytics service.</summary>
    public Uri? AnalyticsHost { get; init; }

    /// <summary>The full address of the metrics relay. Naming it switches metrics on.</summary>
    public Uri? MetricsEndpoint { get; init; }

    public string? MetricsPassword { get; init; }

    /// <summary>Leaves the second phase to a call of <see cref="IVelkorInitialization.InitializeAsync"/>.</summary>
    public bool UseManualInitialization { get; init; }

    /// <summary>Without it, the dummy ads serve.</summary>
    public IMediationSdk? MediationSdk { get; init; }

    public IAdQualitySdk? AdQualitySdk { get; init; }

    public IHeaderBiddingSdk? HeaderBiddingSdk { get; init; }

    public IDummyAdTester? DummyAdTester { get; init; }

    /// <summary>What asks the player for their consent. Without one, none is ever required.</summary>
    public IConsentPlatform ConsentPlatform { get; init; } = new NoConsentPlatform();

    public IPlatformIdentifiers PlatformIdentifiers { get; init; } = new NoPlatformIdentifiers();

    /// <summary>Where, besides the kit itself, to look for plug-ins such as analytics back ends.</summary>
    public IReadOnlyList<Assembly> PluginAssemblies { get; init; } = [];
}
