using System.Globalization;
using Newtonsoft.Json.Linq;
using Vorn.Sdk.Privacy;
using VornGames.Velkor;

namespace Tillhaven.Services;

/// <summary>
/// One service's lines of the <see cref="EventRecord"/>. They are held back until the service is started, which is
/// after the player has been asked, and are written only if the service's privacy policy allows it.
/// </summary>
internal sealed class ConsentingRecorder<TPolicy>(string service, Func<TPolicy, bool> allowsEvents)
    where TPolicy : IPolicy
{
    private const int MostHeldLines = 1000;

    private readonly Queue<JObject> _held = new();
    private bool _isAllowed;

    public bool IsStarted { get; private set; }

    public void Start()
    {
        IsStarted = true;
        var privacy = IPrivacyService.Required;
        privacy.FollowPolicies(() => Obey(privacy.Get<TPolicy>()));
        while (_held.TryDequeue(out var line))
            Write(line);
    }

    /// <param name="details">An object whose properties join the line.</param>
    public void Record(string kind, string name, double value = 0, object? details = null) =>
        Write(Describe(kind, name, value, details));

    public void RecordRevenue(AdRevenueData data) => Record(
        "ad", "ad_revenue", data.Revenue,
        new { currency = data.Currency, ad_type = data.AdType, placement = data.AdPlacamentName });

    private void Obey(TPolicy policy)
    {
        _isAllowed = allowsEvents(policy);
        EventRecord.Instance.Append(Describe("consent", typeof(TPolicy).Name, _isAllowed ? 1 : 0, policy));
    }

    private void Write(JObject line)
    {
        if (_isAllowed)
            EventRecord.Instance.Append(line);
        else if (!IsStarted && _held.Count < MostHeldLines)
            _held.Enqueue(line);
    }

    private JObject Describe(string kind, string name, double value, object? details)
    {
        var line = new JObject
        {
            ["service"] = service,
            ["name"] = name,
            ["value"] = value,
            ["kind"] = kind,
            ["time"] = Clock.UtcNow.ToString("O", CultureInfo.InvariantCulture),
        };
        if (details != null)
            line.Merge(JObject.FromObject(details));

        return line;
    }
}
