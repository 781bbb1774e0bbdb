using Newtonsoft.Json;

namespace Tillhaven.Framework;

/// <summary>The base of the record in which a game keeps its own state.</summary>
public class GameSpecificSave
{
    /// <summary>The level that interstitials are spaced by, in a game that has levels.</summary>
    [JsonIgnore]
    public virtual int LevelForAds => 0;
}
