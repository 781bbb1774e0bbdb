namespace Vorn.Sdk.LiveOps;

/// <summary>How a configuration request went, for analytics.</summary>
/// <param name="Error">Null when it succeeded.</param>
public sealed record CompletedRequestInfo(string RequestPath, string UserId, string? Error, TimeSpan Duration);
