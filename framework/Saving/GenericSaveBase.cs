using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tillhaven.Framework;

/// <summary>What the framework keeps in the save file. The names of the properties are the keys of the file.</summary>
public abstract partial class GenericSaveBase
{
    public const string DEFAULT_PANEL = "NotSet";

    private const int MostBuckets = 4;
    private const string InterstitialStreakLetters = "ZUDTQCS";
    private const string StateLetters = "ABCD";

    /// <summary>When the rating prompt was last shown, in UTC.</summary>
    public DateTime LastReviewTime { get; set; }

    public DateTime LastPushAskTime { get; set; }

    public DateTime InstallTime { get; set; } = Clock.UtcNow;

    /// <summary>The first time that the internet clock gave.</summary>
    public DateTime InstalledInternetTime { get; set; }

    /// <summary>The version for which the player accepted the rating prompt.</summary>
    public string? LastReviewedVersion { get; set; }

    public bool ShowAds { get; set; } = true;

    public string? ABTestPanel { get; set; } = DEFAULT_PANEL;

    public string? joinedABTestPanel { get; set; } = DEFAULT_PANEL;

    public bool SoundActive { get; set; } = true;

    public bool MusicActive { get; set; } = true;

    /// <summary>The state of adaptive monetisation, from 0 to 3.</summary>
    public int RVState { get; set; }

    /// <summary>The states already reported to analytics.</summary>
    public List<int> RVStatesTriggeres { get; set; } = [0];

    /// <summary>Interstitials shown since the last rewarded video.</summary>
    public int IVnoRV { get; set; }

    /// <summary>The last half days that saw an ad, oldest first.</summary>
    public List<Bucket> Buckets { get; set; } = [];

    public int RewardedAdSeen { get; set; }

    public double dolEstLTV { get; set; }

    /// <summary>The last midnight or noon in UTC, as a date without a zone.</summary>
    [JsonIgnore]
    public DateTime CurrentBucketStartTime
    {
        get
        {
            var now = Clock.UtcNow;
            return DateTime.SpecifyKind(now.Date.AddHours(now.Hour < 12 ? 0 : 12), DateTimeKind.Unspecified);
        }
    }

    /// <summary>The bucket of this half day, which reading creates when it is missing.</summary>
    [JsonIgnore]
    public Bucket CurrentBucket
    {
        get
        {
            var start = CurrentBucketStartTime;
            if (Buckets.Count == 0 || Buckets[^1].StartTime < start)
                AddToBucket(new Bucket(start));

            return Buckets[^1];
        }
    }

    /// <summary>Three letters that tell support how this player takes ads.</summary>
    [JsonIgnore]
    public string RVStateCode =>
        $"{(RVCountForXBuckets(MostBuckets) > 0 ? 'O' : 'X')}"
        + $"{LetterAt(InterstitialStreakLetters, IVnoRV)}{LetterAt(StateLetters, RVState)}";

    public abstract GameSpecificSave GetSave();

    public void AddToBucket(Bucket toAdd)
    {
        while (Buckets.Count >= MostBuckets)
            Buckets.RemoveAt(0);
        Buckets.Add(toAdd);
    }

    public void AddIVPlacementToCurrentBucket(string placement)
    {
        CurrentBucket.AddIVPlacement(placement);
        IVnoRV++;
    }

    public void AddRVPlacementToCurrentBucket(string placement)
    {
        CurrentBucket.AddRVPlacement(placement);
        IVnoRV = 0;
    }

    /// <summary>The rewarded videos from the oldest bucket up to the one at this position.</summary>
    public int RVCountForXBuckets(int nbBucket) =>
        Buckets.Where((_, position) => position <= nbBucket).Sum(bucket => bucket.RVCount);

    private static char LetterAt(string letters, int position) => letters[Math.Clamp(position, 0, letters.Length - 1)];

    [OnDeserialized]
    private void Repair(StreamingContext context)
    {
        // Reading appends the stored states to the one that the constructor puts there, one more each launch.
        RVStatesTriggeres = [.. RVStatesTriggeres?.Distinct() ?? [0]];
        // One that a clock set years ahead began would stay the current one until then, so that its ads would never
        // leave the last two days. The ads of such a half day count as long gone.
        var thisHalfDay = CurrentBucketStartTime;
        Buckets = SaveRepair.WithoutNulls(Buckets)
            .FindAll(bucket => !SaveRepair.IsYearsAhead(bucket.StartTime, thisHalfDay));

        // The rating prompt waits for minutes after the one and hours after the other.
        var now = Clock.UtcNow;
        InstallTime = SaveRepair.NotYearsAhead(InstallTime, now);
        LastReviewTime = SaveRepair.NotYearsAhead(LastReviewTime, now);
    }
}
