namespace VornGames.Velkor.Internal.Analytics;

/// <summary>An event of the caller's own making. Its name and its keys are given their underscore form.</summary>
public sealed class CustomEvent : AnalyticsEvent
{
    private readonly Dictionary<string, object?> _parameters = [];

    public CustomEvent(string name, EventParameters? parameters)
        : base(Analytics.EventCategory.custom_event)
    {
        EventName = name.ToUnderscoreCase();
        foreach (var (key, value) in parameters ?? new Dictionary<string, object?>())
            _parameters[key.ToUnderscoreCase()] = value;
    }

    public override string EventName { get; }

    public EventParameters Parameters => _parameters;

    public override Dictionary<string, object?> GetData() => new(_parameters);
}
