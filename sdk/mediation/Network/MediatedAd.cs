namespace Vorn.Sdk.MediationMax;

/// <summary>An ad as the mediation service describes it.</summary>
public sealed record MediatedAd(string AdUnitId)
{
    public const double UnknownRevenue = -1;

    public string? Placement { get; init; }

    public string NetworkName { get; init; } = "";

    /// <summary>In dollars, or <see cref="UnknownRevenue"/>.</summary>
    public double Revenue { get; init; } = UnknownRevenue;

    public string? RevenuePrecision { get; init; }

    public AuctionReport? Waterfall { get; init; }
}

/// <summary>What a watched video is worth.</summary>
public sealed record MediatedReward(string Label, int Amount);

/// <summary>Why a load or a show failed.</summary>
public sealed record MediationError(int Code, string? Message, AuctionReport? Waterfall = null);
