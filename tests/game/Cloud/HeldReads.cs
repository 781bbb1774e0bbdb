namespace Tillhaven.Game.Tests;

/// <summary>The cloud of the launch, whose reads of one collection answer only once the test lets them.</summary>
public sealed class HeldReads(ICloudPlatform cloud, string heldCollection) : ICloudPlatform, ICloudDatabase
{
    private readonly TaskCompletionSource _release = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public ICloudDatabase Database => this;

    public ICloudAuth Auth => cloud.Auth;

    public ISocialLogin SocialLogin => cloud.SocialLogin;

    /// <summary>Lets the reads that wait, and every later one, go through.</summary>
    public void Release() => _release.TrySetResult();

    public Task<CloudStatus> CheckDependenciesAsync() => cloud.CheckDependenciesAsync();

    public async Task<CloudDocument?> ReadAsync(string collection, string id)
    {
        if (collection == heldCollection)
            await _release.Task;

        return await cloud.Database.ReadAsync(collection, id);
    }

    public Task WriteAsync(string collection, string id, CloudDocument document) =>
        cloud.Database.WriteAsync(collection, id, document);

    public Task DeleteAsync(string collection, string id) => cloud.Database.DeleteAsync(collection, id);
}
