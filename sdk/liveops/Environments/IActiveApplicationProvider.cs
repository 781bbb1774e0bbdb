namespace Vorn.Sdk.LiveOps;

/// <summary>Says which of the application's environments on the backend this build uses.</summary>
public interface IActiveApplicationProvider
{
    /// <summary>Null until <see cref="Initialize"/>.</summary>
    LiveOpsApplication? ActiveApplication { get; }

    void Initialize()
    {
    }
}

/// <summary>The application as the backend knows it.</summary>
/// <param name="EnvironmentName">Null for the backend's default environment.</param>
public sealed record LiveOpsApplication(string? EnvironmentName);
