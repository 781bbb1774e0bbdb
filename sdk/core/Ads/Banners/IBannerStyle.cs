namespace Vorn.Sdk.Ads;

/// <summary>The edge of the screen at which a banner lies.</summary>
public enum BannerPosition
{
    Top = 0,
    Bottom = 1,
}

/// <summary>How a banner looks, as its provider sees it.</summary>
public interface IReadOnlyBannerStyle
{
    BannerPosition Position { get; }

    /// <summary>The colour of the strip that runs across the screen behind the banner.</summary>
    Color BackgroundColor { get; }
}

/// <summary>How a banner looks, as the game sets it.</summary>
public interface IBannerStyle : IReadOnlyBannerStyle
{
    new BannerPosition Position { get; set; }

    new Color BackgroundColor { get; set; }
}
