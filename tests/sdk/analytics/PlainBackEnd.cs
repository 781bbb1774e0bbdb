using System.Globalization;
using VornGames.Velkor;

namespace Vorn.Sdk.Tests;

/// <summary>A plain analytics back end that writes down what it gets, and reports in only when told to.</summary>
public sealed class PlainBackEnd(bool isReadyAtOnce = true) : IAnalytics
{
    private readonly List<string> _received = [];

    /// <summary>What has arrived since the last call, and begins with one of the prefixes if any is given.</summary>
    public string[] Take(params string[] prefixes)
    {
        string[] taken = [.. _received.Where(line => prefixes is [] || prefixes.Any(line.StartsWith))];
        _received.Clear();
        return taken;
    }

    public void Initialize(Action onInitialized)
    {
        if (isReadyAtOnce)
            onInitialized();
    }

    public void TrackDesignEvent(string eventName, float eventValue) =>
        _received.Add($"{eventName}={eventValue.ToString(CultureInfo.InvariantCulture)}");

    public void TrackProgressionEvent(ProgressionStatus progressionStatus, string progression01, int score) =>
        _received.Add($"{progressionStatus} {progression01}");

    public void TrackResourceEvent(
        ResourceFlowType flowType, string currency, float amount, string? itemType, string? itemId) =>
        _received.Add($"{flowType} {amount} {currency} {itemType}/{itemId}");

    public void TrackErrorEvent(ErrorSeverity severity, string message) => _received.Add($"{severity} {message}");
}
