namespace VornGames.Velkor.Internal.Analytics;

/// <summary>An event that a game names as it likes, with a few words and a number to tell cases apart.</summary>
public sealed class DesignEvent(string name, DesignDimensions? dimensions)
    : AnalyticsEvent(Analytics.EventCategory.design_event)
{
    public override string EventName => name;

    public DesignDimensions Dimensions { get; } = dimensions ?? new DesignDimensions();

    public override Dictionary<string, object?> GetData()
    {
        var data = Dimensions.GivenKeys().ToDictionary(given => given.Key, object? (given) => given.Value);
        if (Dimensions.Score is { } score)
            data["score"] = score;

        return data;
    }

    public override AnalyticsEventValue ToGameAnalyticsFormat() => new(
        string.Join(':', Dimensions.GivenKeys().Select(given => given.Value).Prepend(name)), Dimensions.Score ?? 0);
}
