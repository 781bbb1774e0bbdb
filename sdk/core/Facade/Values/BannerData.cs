namespace VornGames.Velkor;

/// <summary>The edge of the screen at which a game wants its banner.</summary>
public enum BannerPosition
{
    TOP = 0,
    BOTTOM = 1,
}

/// <summary>The sizes that a game may ask for. The kit has one banner, of one size, whatever is asked.</summary>
public enum BannerSize
{
    BANNER = 0,
    LARGE = 1,
    RECTANGLE = 2,
    SMART = 3,
}

/// <summary>How a banner looks and where it stands.</summary>
public sealed record BannerStyle(BannerSize Size, BannerPosition Position, Color? BackgroundColor);

/// <summary>A banner, as a game is told of it.</summary>
public sealed record BannerData(BannerStyle Style, AdInfo AdInfo = default);
