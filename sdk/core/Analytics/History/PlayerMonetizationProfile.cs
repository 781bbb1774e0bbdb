using Newtonsoft.Json;

namespace VornGames.Velkor;

/// <summary>
/// What the player's recent ads have paid, in the ad network's currency. A file that is there but cannot be opened is
/// not written over during the run. Main thread only.
/// </summary>
public static class PlayerMonetizationProfile
{
    private const string FilePath = "Analytics/monetization-profile.json";

    // Banners pay every few seconds, so the history is a bounded list of full-screen ads and a sum for each day.
    private const int MostImpressions = 200;
    private const int MostDays = 90;

    // A value that does not fit costs only itself, where it would cost all that follows it, for good at the next save.
    private static readonly JsonSerializerSettings Reading = new(KitJson.ReaderSettings)
    {
        Error = (_, failure) =>
        {
            Warn("read in full", failure.ErrorContext.Error);
            failure.ErrorContext.Handled = true;
        },
    };

    private static History Current => PerRun<History>.Value;

    private static int Today => DateOnly.FromDateTime(Clock.UtcNow).DayNumber;

    /// <summary>The revenue of today and the days before it.</summary>
    public static double GetRollingLtvForDays(int days) =>
        Current.RevenueByDay.Where(day => Today - day.Key < days).Sum(day => day.Value);

    /// <summary>The average revenue of the latest interstitials, or 0 without any.</summary>
    public static double GetInterstitialAbpForImpressions(int count) => Average(Current.Interstitials, count);

    /// <summary>The average revenue of the latest rewarded videos, or 0 without any.</summary>
    public static double GetRewardedVideoAbpForImpressions(int count) => Average(Current.RewardedVideos, count);

    public static async Task Initialize()
    {
        try
        {
            if (await IFileSystem.Default.TryReadTextFileAsync(FilePath, TargetDirectory.Persistent) is { } json)
            {
                KitJson.Populate(json, Current, Reading);
                DropWhatNoAdPays();
            }
        }
        catch (Exception failure) when (failure is FileOperationException or JsonException)
        {
            Current.IsHeldElsewhere = failure is FileOperationException { Error: not FileOperationError.FileNotFound };
            Warn("read", failure);
        }

        if (TakeDaysAheadAsToday())
            await SaveStateAsync();
    }

    public static Task TrackAdRevenue(AdRevenueData data)
    {
        if (!IsPaid(data.Revenue))
            return Task.CompletedTask;

        TakeDaysAheadAsToday();
        var days = Current.RevenueByDay;
        days[Today] = days.GetValueOrDefault(Today) + data.Revenue;
        if (days.Count > MostDays)
            days.Remove(days.Keys.Min());

        if (data.AdType == Internal.Analytics.InterstitialAdEvent.TypeName)
            Append(Current.Interstitials, data.Revenue);
        else if (data.AdType == Internal.Analytics.RewardedAdEvent.TypeName)
            Append(Current.RewardedVideos, data.Revenue);

        return SaveStateAsync();
    }

    public static Task SaveStateAsync()
    {
        if (Current.IsHeldElsewhere)
            return Task.CompletedTask;

        string json = JsonConvert.SerializeObject(Current);
        return Current.Writes.Enqueue(() => Write(json));
    }

    private static async Task Write(string json)
    {
        try
        {
            await IFileSystem.Default.WriteTextFileAsync(
                FilePath, TargetDirectory.Persistent, json, useTwoStepSave: true);
        }
        catch (FileOperationException failure)
        {
            Warn("saved", failure);
        }
    }

    /// <summary>
    /// No ad paid after today, so what was paid under a date that has been set back since is taken as paid today, and
    /// leaves the latest days in its turn, rather than count among them until the calendar reaches it.
    /// </summary>
    /// <returns>Whether there was any.</returns>
    private static bool TakeDaysAheadAsToday()
    {
        var (days, today) = (Current.RevenueByDay, Today);
        var ahead = days.Where(day => day.Key > today).ToList();
        foreach (var (day, revenue) in ahead)
        {
            days.Remove(day);
            days[today] = days.GetValueOrDefault(today) + revenue;
        }

        return ahead.Count > 0;
    }

    // Only another program writes a revenue that no ad pays: a number beyond a double's range, which reads as endless,
    // no number at all, or a debt. Kept, it would make each sum and average that takes it in endless, no number or low.
    private static void DropWhatNoAdPays()
    {
        var history = Current;
        foreach (int day in history.RevenueByDay.Where(day => !IsPaid(day.Value)).Select(day => day.Key).ToList())
            history.RevenueByDay.Remove(day);

        history.Interstitials.RemoveAll(revenue => !IsPaid(revenue));
        history.RewardedVideos.RemoveAll(revenue => !IsPaid(revenue));
    }

    private static bool IsPaid(double revenue) => double.IsFinite(revenue) && revenue >= 0;

    private static void Append(List<double> revenues, double revenue)
    {
        revenues.Add(revenue);
        revenues.RemoveRange(0, Math.Max(0, revenues.Count - MostImpressions));
    }

    private static double Average(List<double> revenues, int count) =>
        revenues.TakeLast(count).DefaultIfEmpty().Average();

    private static void Warn(string verb, Exception failure) => LoggerFactory.Create(typeof(PlayerMonetizationProfile))
        .LogWarning($"The ad revenue history could not be {verb}: {failure.Message}");

    private sealed class History
    {
        public Dictionary<int, double> RevenueByDay { get; } = [];

        public List<double> Interstitials { get; } = [];

        public List<double> RewardedVideos { get; } = [];

        [JsonIgnore]
        public BackgroundQueue Writes { get; } = new();

        [JsonIgnore]
        public bool IsHeldElsewhere { get; set; }
    }
}
