namespace Vorn.Sdk.MediationMax.Amazon;

/// <summary>An ad of some size, wanted for one of the application's slots.</summary>
public abstract record BidRequest(int Width, int Height, string SlotId);

/// <summary>A request for a banner.</summary>
public sealed record BannerBidRequest(string SlotId) : BidRequest(Width: 320, Height: 50, SlotId);

/// <summary>A request for a full-screen ad.</summary>
public sealed record VideoBidRequest(string SlotId) : BidRequest(Width: 320, Height: 480, SlotId);

/// <summary>What the bidder would pay for one impression, in dollars.</summary>
public sealed record Bid(double Price);

/// <summary>Why there is no bid.</summary>
public sealed record BidError(string Message);
