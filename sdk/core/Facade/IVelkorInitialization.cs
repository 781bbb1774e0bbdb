namespace VornGames.Velkor;

/// <summary>How far the kit has come in starting itself.</summary>
public interface IVelkorInitialization
{
    event Action Initialized;

    /// <summary>Raised once when the first phase ends, successfully or not.</summary>
    event Action PreInitializationCompleted;

    /// <summary>Whether every service has reported in, or has had its time to. Ads work from then on.</summary>
    bool IsInitialized { get; }

    bool IsPreInitializationCompleted { get; }

    /// <summary>The second phase. The kit runs it by itself unless its options say otherwise.</summary>
    Task InitializeAsync();

    /// <summary>Asks every back end to check its own set-up.</summary>
    /// <exception cref="Vorn.Sdk.VornSdkNotInitializedException">The kit is not initialised yet.</exception>
    void ValidateIntegration();
}
