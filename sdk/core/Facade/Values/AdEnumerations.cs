namespace VornGames.Velkor;

/// <summary>The kinds of ad, as a game and the analytics services tell them apart.</summary>
public enum AdType
{
    Undefined = 0,
    Video = 1,
    RewardedVideo = 2,
    Playable = 3,
    Interstitial = 4,
    OfferWall = 5,
    Banner = 6,
}

/// <summary>How an ad came to be placed. The kit's own events always say <see cref="Default"/>.</summary>
public enum AdPlacementType
{
    HighValue = 0,
    Default = 1,
    User = 2,
}

/// <summary>The steps in the life of an ad that a game reports.</summary>
public enum AdAction
{
    Undefined = 0,
    Clicked = 1,
    Show = 2,
    FailedShow = 3,
    RewardReceived = 4,
    Request = 5,
    Loaded = 6,
}
