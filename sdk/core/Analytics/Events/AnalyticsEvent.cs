using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace VornGames.Velkor.Internal.Analytics;

/// <summary>Something that happened. The public properties of a subclass are its data.</summary>
public abstract class AnalyticsEvent(string eventCategory)
{
    private static readonly ConcurrentDictionary<Type, (string Key, PropertyInfo Property)[]> DataProperties = [];

    protected AnalyticsEvent(EventCategory category)
        : this(category.ToString())
    {
    }

    public EventId EventId { get; } = new(Dice.NewGuid());

    public string EventCategory { get; } = eventCategory;

    public virtual string EventName => GetType().Name.ToUnderscoreCase();

    /// <summary>More data, which wins over a property of the same key.</summary>
    public EventParameters? ExtraParameters { get; set; }

    public virtual Dictionary<string, object?> GetData()
    {
        var data = DataProperties.GetOrAdd(GetType(), FindDataProperties)
            .ToDictionary(entry => entry.Key, entry => entry.Property.GetValue(this));
        foreach (var (key, value) in ExtraParameters ?? new Dictionary<string, object?>())
            data[key] = value;

        data["liveops_env"] = Dravik.Config.LiveOpsApplication;
        return data;
    }

    /// <summary>The event as a name and one number.</summary>
    public virtual AnalyticsEventValue ToGameAnalyticsFormat() => new(EventName);

    /// <summary>Gives the event to a back end that knows only the plain kinds.</summary>
    public virtual void TrackThroughIAnalytics(IAnalytics implementer)
    {
        var (name, value) = ToGameAnalyticsFormat();
        implementer.TrackDesignEvent(name, value);
    }

    protected static AnalyticsEventValue Design(FormattableString name, float value = 0) =>
        new(name.ToString(CultureInfo.InvariantCulture), value);

    private static (string, PropertyInfo)[] FindDataProperties(Type type) =>
    [
        .. type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(property => property.DeclaringType != typeof(AnalyticsEvent))
            .DistinctBy(property => property.Name)
            .Select(property => (property.Name.ToUnderscoreCase(), property)),
    ];
}

/// <summary>The plain form of an event.</summary>
public readonly record struct AnalyticsEventValue(string Name, float Value = 0);
