using Vorn.Sdk.Foundation;

namespace Tillhaven.Framework;

/// <summary>Keeps the time of a few web sites, which a player cannot set, once one of them has told it.</summary>
public sealed class InternetTime : Singleton<InternetTime>
{
    private const int MostAttempts = 4;
    private const float RetrySeconds = 4;

    private static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(5);

    // The kit's measurements of its requests go to the publisher, and these sites are the game's, not the kit's.
    private static readonly HttpRequestMetricsOptions NotMeasured = new() { SendMetrics = false };

    // The date and the steady clock drift apart by far less, and a shorter sleep costs the time no more than this.
    private static readonly TimeSpan LongestUnnoticedSleep = TimeSpan.FromSeconds(10);

    /// <summary>
    /// The web's time when a site told it, and the device's date and the steady clock then. A device's date may be
    /// changed afterwards, but the steady clock goes on as it was, except while the machine sleeps.
    /// </summary>
    private (DateTimeOffset Told, DateTime Date, long Stamp)? _webTime;
    private Tween _retryTween;

    /// <summary>Addresses that answer a HEAD request with the date. Without any, nothing is asked.</summary>
    public static IReadOnlyList<Uri> ReputableSites
    {
        get => PerRun<Shared>.Value.Sites;
        set => PerRun<Shared>.Value.Sites = value;
    }

    public bool UseMachineTime { get; init; }

    /// <summary>Whether a synchronisation is running, or waits for the application's return.</summary>
    public bool Loading { get; private set; }

    /// <summary>The local time by the web's clock, or null while that is not known.</summary>
    public DateTime? GetInternetTime()
    {
        if (!UseMachineTime && MayHaveSlept)
        {
            _webTime = null;
            RefreshTime();
        }

        var now = UseMachineTime ? Clock.Now : WebNow;
        if (now is { } known && GameManagerBase.IsGameInitialized)
            NoteFirstTime(GameManagerBase.Instance.GetSave(), known);

        return now;
    }

    private DateTime? WebNow =>
        _webTime is var (told, _, stamp) ? (told + Clock.Provider.GetElapsedTime(stamp)).LocalDateTime : null;

    /// <summary>
    /// Whether the date has gone on further than the steady clock since the web told the time. That is a sleep of
    /// the machine, whose length the steady clock leaves out, or a date set forward: either way, the web is asked.
    /// </summary>
    private bool MayHaveSlept => _webTime is var (_, date, stamp)
        && Clock.Since(date) - Clock.Provider.GetElapsedTime(stamp) > LongestUnnoticedSleep;

    protected override void OnStart() => RefreshTime();

    protected override void OnPause(bool isPaused)
    {
        if (isPaused)
            (_webTime, Loading) = (null, true);
        else
            RefreshTime();
    }

    /// <summary>Stamps the save, once, with the first time that this clock tells.</summary>
    private static void NoteFirstTime(GenericSaveBase save, DateTime now)
    {
        if (save.InstalledInternetTime == DateTime.MinValue)
            save.InstalledInternetTime = now;
    }

    private static async Task<(DateTimeOffset, DateTime, long)?> AskTime(Uri site)
    {
        try
        {
            using var response = await HttpRequestBuilder.Head(site)
                .SetSingleRequestTimeout(RequestTimeout)
                .SetMetricsOptions(NotMeasured)
                .Build()
                .ExecuteAsync();
            return response.Headers.Date is { } told ? (told, Clock.UtcNow, Clock.Provider.GetTimestamp()) : null;
        }
        catch (HttpRequestExecutionException)
        {
            return null;
        }
    }

    private void RefreshTime()
    {
        if (_webTime != null)
            return;

        _retryTween.Kill();
        Loading = Application.Host.IsOnline && ReputableSites.Count > 0;
        if (Loading)
            Synchronise(ReputableSites).Detach();
        else if (ReputableSites.Count > 0)
            PlanRetry();
    }

    private async Task Synchronise(IReadOnlyList<Uri> sites)
    {
        int start = Dice.Effects.Next(sites.Count);
        for (int attempt = 0; attempt < MostAttempts && _webTime == null && this.IsAlive(); attempt++)
            _webTime = await AskTime(sites[(start + attempt) % sites.Count]) ?? _webTime;

        Loading = false;
        if (_webTime == null && this.IsAlive())
            PlanRetry();
    }

    private void PlanRetry()
    {
        _retryTween.Kill();
        _retryTween = Tween.Delay(RetrySeconds, RefreshTime).LinkTo(this);
    }

    private sealed class Shared
    {
        public IReadOnlyList<Uri> Sites = [];
    }
}
