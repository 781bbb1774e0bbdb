using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Vorn.Sdk.Privacy;
using VornGames.Velkor;
using KitJson = Vorn.Sdk.Foundation.KitJson;

namespace Tillhaven.Services;

/// <summary>
/// One service's lines of the <see cref="EventRecord"/>. They are held back until the service is started, which is
/// after the player has been asked, and are written only if the service's privacy policy allows it. Some services
/// start only once there is a network, so the lines held back wait in a file of their own: the game counts a milestone
/// as sent once it has handed it over, and a run that never goes online must not lose it.
/// </summary>
internal sealed class ConsentingRecorder<TPolicy>(string service, Func<TPolicy, bool> allowsEvents)
    where TPolicy : IPolicy
{
    private const int MostHeldLines = 1000;

    private readonly string _heldPath = Path.Combine(Application.DataFolder, $"records/held-{service}.jsonl");
    private int? _heldCount;
    private bool _isAllowed;

    public bool IsStarted { get; private set; }

    public void Start()
    {
        IsStarted = true;
        var privacy = IPrivacyService.Required;
        privacy.FollowPolicies(() => Obey(privacy.Get<TPolicy>()));
        foreach (var line in TakeHeld())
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
        else if (!IsStarted)
            Hold(line);
    }

    private void Hold(JObject line)
    {
        try
        {
            FileLinks.Remove(_heldPath);
            // Held lines that went with their folder take their count along.
            _heldCount = File.Exists(_heldPath) ? _heldCount ?? CountHeld() : 0;
            if (_heldCount >= MostHeldLines)
                return;

            Application.PrepareFolderOf(_heldPath);
            File.AppendAllText(_heldPath, line.ToString(Formatting.None) + '\n');
            _heldCount++;
        }
        catch (Exception failure) when (AtomicFile.IsFileFailure(failure))
        {
            Log.Warning($"A {service} event cannot be held back: {failure.Message}");
        }
    }

    private int CountHeld()
    {
        EventRecord.EndCutLine(_heldPath);
        return File.Exists(_heldPath) ? File.ReadLines(_heldPath).Count() : 0;
    }

    /// <summary>The lines held back by this run and by runs before it, which are then no longer held.</summary>
    private List<JObject> TakeHeld()
    {
        try
        {
            // What a link there leads to was never held here.
            FileLinks.Remove(_heldPath);
            if (!File.Exists(_heldPath))
                return [];

            var lines = File.ReadLines(_heldPath).Select(ReadHeld).OfType<JObject>().ToList();
            File.Delete(_heldPath);
            return lines;
        }
        catch (Exception failure) when (AtomicFile.IsFileFailure(failure))
        {
            Log.Warning($"The {service} events held back cannot be read: {failure.Message}");
            return [];
        }
    }

    // A line that a kill cut short is lost alone. A text that looks like a date, the time of the line among them,
    // stays the text it was.
    private static JObject? ReadHeld(string text)
    {
        try
        {
            return KitJson.Parse(text) as JObject;
        }
        catch (JsonException)
        {
            return null;
        }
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
