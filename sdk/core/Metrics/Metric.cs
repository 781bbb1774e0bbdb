namespace Vorn.Sdk.Metrics;

/// <summary>Something measured: a dotted name such as "sdk.http.response_time", and its unit if it has one.</summary>
public sealed record Metric(string Name, string? Unit);
