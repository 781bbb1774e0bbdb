namespace VornGames.Velkor;

/// <summary>A back end that ties installs and milestones to the campaigns that brought the player.</summary>
public interface IAttribution : IBridgeService
{
    void Initialize(string appSubversion);

    void TrackEvent(string eventName, IReadOnlyDictionary<string, object>? arguments);

    void TrackEventWithPartnerParameters(
        string eventName,
        IReadOnlyDictionary<string, string> partnerParameters,
        IReadOnlyDictionary<string, object>? arguments);
}

/// <summary>An attribution back end that says when it is ready, and so spares the kit its grace period.</summary>
public interface IAttributionWithInitializationCallback : IAttribution
{
    void Initialize(string appSubversion, Action onInitialized);

    void IAttribution.Initialize(string appSubversion) => Initialize(appSubversion, static () => { });
}
