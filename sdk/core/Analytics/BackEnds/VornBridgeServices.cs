/*
 * Finds the back ends by reflection, creates them and keeps them in lists that the trackers loop
 * over. CollectServiceImplementations passes each instance to Inject, which sorts it by contract
 * and puts the sampler in front. Until Collected has ended, the lists may be empty or incomplete,
 * so code that needs all of them has to wait for it.
 */
namespace VornGames.Velkor;

/// <summary>The back ends found in the build, each behind its sampler.</summary>
internal static class VornBridgeServices
{
    private static readonly Type[] Contracts =
        [typeof(AnalyticsBase), typeof(IAttribution), typeof(IAnalytics), typeof(CustomerSupportImplementation)];

    /// <summary>
    /// These fulfil the contracts themselves, so the search could return them as back ends. A new
    /// wrapper has to be listed here too.
    /// </summary>
    private static readonly Type[] Wrappers =
        [typeof(AnalyticsWithSampling), typeof(AttributionWithSampling), typeof(AnalyticsInterfaceForwarder)];

    public static IReadOnlyList<AnalyticsBase> Analytics => Current.Analytics;

    public static IReadOnlyList<IAttributionWithInitializationCallback> Attributions => Current.Attributions;

    /// <summary>The attribution services, then the analytics services.</summary>
    public static IEnumerable<IBridgeService> All => Attributions.Concat<IBridgeService>(Analytics);

    public static CustomerSupportImplementation? CustomerSupport => Current.CustomerSupport;

    public static int ServiceCount => Attributions.Count + Analytics.Count;

    /// <summary>Ends once the back ends have been found.</summary>
    public static Task Collected => Current.ServicesCollected.Task;

    private static State Current => PerRun<State>.Value;

    public static void CollectServiceImplementations()
    {
        // A second pass would add every service again, and SetResult throws on a task that has
        // already ended.
        if (Collected.IsCompleted)
            return;

        var types = Contracts.SelectMany(contract => ReflectionUtility.GetImplementingTypes(contract));
        // Except also removes duplicates, so a type that is found under two contracts is created
        // once.
        foreach (var type in types.Except(Wrappers))
        {
            if (DependencyActivator.Instance.CreateInstance(type) is { } service)
                Inject(service);
            else
                LoggerFactory.Create(typeof(VornBridgeServices)).LogError($"Error creating instance of '{type.Name}'");
        }

        // Comes last, since waiting code may resume inside this very call and counts on full
        // lists.
        Current.ServicesCollected.SetResult();
    }

    public static void Inject(object service)
    {
        switch (service)
        {
            // The first matching case wins, so a service with several contracts is registered
            // under one only. A plain back end needs the forwarder first, which makes it an
            // AnalyticsBase that the sampler can take.
            case IAnalytics plain:
                Current.Analytics.Add(new AnalyticsWithSampling(new AnalyticsInterfaceForwarder(plain)));
                break;
            case AnalyticsBase analytics:
                Current.Analytics.Add(new AnalyticsWithSampling(analytics));
                break;
            case IAttribution attribution:
                Current.Attributions.Add(new AttributionWithSampling(attribution));
                break;
            case CustomerSupportImplementation support:
                Current.CustomerSupport = support;
                break;
            default:
                LoggerFactory.Create(typeof(VornBridgeServices))
                    .LogWarning($"Service of type {service.GetType().Name} could not be injected!");
                break;
        }
    }

    private sealed class State
    {
        public readonly List<AnalyticsBase> Analytics = [];
        public readonly List<IAttributionWithInitializationCallback> Attributions = [];
        public readonly TaskCompletionSource ServicesCollected = new();
        public CustomerSupportImplementation? CustomerSupport;
    }
}
