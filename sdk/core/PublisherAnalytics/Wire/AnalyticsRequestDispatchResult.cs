namespace Vorn.Sdk.Analytics.VornAnalytics;

/// <summary>How the attempt to send one request ended.</summary>
internal sealed record AnalyticsRequestDispatchResult
{
    public static AnalyticsRequestDispatchResult Success { get; } = new() { IsSuccessful = true };

    public static AnalyticsRequestDispatchResult AppExit { get; } =
        new() { IsAppExit = true, ErrorMessage = "Application is exiting" };

    public bool RequestIsValid { get; private init; } = true;

    public bool IsSuccessful { get; private init; }

    public bool IsNetworkFailure { get; private init; }

    public bool IsAppExit { get; private init; }

    public string? ErrorMessage { get; private init; }

    /// <summary>A word for the metrics, where the failure has one.</summary>
    public string? Cause { get; private init; }

    public static AnalyticsRequestDispatchResult NetworkFailure(string message) =>
        new() { IsNetworkFailure = true, ErrorMessage = message };

    public static AnalyticsRequestDispatchResult InvalidRequest(string message, string? cause = null) =>
        new() { RequestIsValid = false, ErrorMessage = message, Cause = cause };

    public static AnalyticsRequestDispatchResult OtherError(string message) => new() { ErrorMessage = message };

    public override string ToString() => RequestIsValid ? $"{ErrorMessage}" : $"Invalid request. {ErrorMessage}";
}
