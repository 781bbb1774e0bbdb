namespace VornGames.Velkor;

/// <summary>When the game first ran on this device.</summary>
public sealed class InstallHistory
{
    public DateTime? InstallTimestamp { get; set; }
}
