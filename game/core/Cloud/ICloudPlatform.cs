namespace Tillhaven.Game;

/// <summary>
/// A hosted service that keeps accounts and their documents. Its calls are made on the main thread. Their tasks
/// fail with a <see cref="CloudException"/>, or are cancelled.
/// </summary>
public interface ICloudPlatform
{
    ICloudDatabase Database { get; }

    ICloudAuth Auth { get; }

    ISocialLogin SocialLogin { get; }

    Task<CloudStatus> CheckDependenciesAsync();
}
