namespace Vorn.Sdk.MediationMax;

/// <summary>How the mediation service's search for one ad went.</summary>
public sealed record AuctionReport(
    string? Name, string? TestName, long LatencyMilliseconds, IReadOnlyList<NetworkResponse> Responses);

/// <summary>What one ad network answered.</summary>
public sealed record NetworkResponse(
    string? NetworkName, NetworkLoadState? LoadState, long LatencyMilliseconds, MediationError? Error = null);

/// <summary>Whether an ad network had an ad.</summary>
public enum NetworkLoadState
{
    Loaded,
    Failed,
}
