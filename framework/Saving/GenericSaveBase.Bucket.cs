/*
 * Tallies interstitials and rewarded videos by placement for one half day: the Add methods raise
 * the counts, the totals are summed from them at each read, and loading first clamps what was
 * stored.
 */
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tillhaven.Framework;

public abstract partial class GenericSaveBase
{
    /// <summary>The ads shown in one half day, counted by placement.</summary>
    public sealed class Bucket(DateTime startTime)
    {
        /// <summary>
        /// Even at this limit, the counts of 21,474 placements add up within an int.
        /// </summary>
        private const int MostAds = 100_000;

        public Dictionary<string, int> IVPlacement { get; set; } = [];

        public Dictionary<string, int> RVPlacement { get; set; } = [];

        public DateTime StartTime { get; } = startTime;

        /// <summary>Interstitials since the last rewarded video of this half day.</summary>
        public int IVNoRV { get; set; }

        [JsonIgnore]
        public int IVCount => IVPlacement.Values.Sum();

        [JsonIgnore]
        public int RVCount => RVPlacement.Values.Sum();

        public void AddIVPlacement(string placement)
        {
            IVPlacement[placement] = IVPlacement.GetValueOrDefault(placement) + 1;
            IVNoRV++;
        }

        public void AddRVPlacement(string placement)
        {
            RVPlacement[placement] = RVPlacement.GetValueOrDefault(placement) + 1;
            // The save's own IVnoRV runs on across half days, and AddRVPlacementToCurrentBucket
            // resets it separately.
            IVNoRV = 0;
        }

        /// <summary>
        /// Json.NET calls this once the object is filled: a null dictionary becomes empty, a count
        /// of -5 becomes 0 and 2,000,000 becomes 100,000.
        /// </summary>
        [OnDeserialized]
        private void Repair(StreamingContext context)
        {
            IVPlacement = Believable(IVPlacement);
            RVPlacement = Believable(RVPlacement);
        }

        // The counts get added up, which must not overflow.
        private static Dictionary<string, int> Believable(Dictionary<string, int>? stored) =>
            stored?.ToDictionary(count => count.Key, count => Math.Clamp(count.Value, 0, MostAds)) ?? [];
    }
}
