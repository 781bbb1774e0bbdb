using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Vorn.Sdk.Configuration;

namespace VornGames.Velkor.EventSampling;

/// <summary>
/// Decides by name which events this install keeps to itself. An install rolls once and for good, so that it sends
/// either all events of a name or none.
/// </summary>
internal sealed class EventSampler<T>
    where T : EventSamplingConfig
{
    private static readonly TimeSpan LongestMatch = TimeSpan.FromMilliseconds(100);

    private readonly Dictionary<string, bool> _eventSamplingResults = [];
    private readonly IConfigHandle<T> _configHandle;
    private readonly double _randomRoll;

    public EventSampler(IConfigHandle<T> configHandle, string installId)
    {
        _configHandle = configHandle.AdoptingUpdates();
        _configHandle.UpdateAvailable += _eventSamplingResults.Clear;

        // A string's own hash code differs from run to run.
        byte[] digest = SHA256.HashData(Encoding.UTF8.GetBytes(installId));
        _randomRoll = BinaryPrimitives.ReadUInt32LittleEndian(digest) / (uint.MaxValue + 1.0);
    }

    public static EventSampler<T> ForThisInstall() => new(Config.GetHandle<T>(), Identifiers.InstallId);

    public bool IsEventDiscarded(string eventName)
    {
        if (!_eventSamplingResults.TryGetValue(eventName, out bool isDiscarded))
            _eventSamplingResults[eventName] = isDiscarded = _randomRoll > RateOf(eventName);

        return isDiscarded;
    }

    private float RateOf(string eventName) =>
        _configHandle.Config.Overrides?.FirstOrDefault(rule => Matches(eventName, rule.EventMatchRegex))?.Sampling
        ?? _configHandle.Config.DefaultSampling;

    // Patterns come from the network, and a bad one must not break the game's call that tracked the event.
    private static bool Matches(string eventName, string pattern)
    {
        try
        {
            return Regex.IsMatch(eventName, pattern, RegexOptions.None, LongestMatch);
        }
        catch (Exception failure) when (failure is ArgumentException or RegexMatchTimeoutException)
        {
            return false;
        }
    }
}
