namespace Tillhaven.Framework;

/// <summary>What a game's own record can add to the analytics of ads.</summary>
public interface IAdViewer
{
    /// <summary>The value that most ad events carry.</summary>
    int LevelIdx { get; }

    bool NeverSeenRV { get; set; }

    bool NotSeenRVThisSession { get; set; }
}
