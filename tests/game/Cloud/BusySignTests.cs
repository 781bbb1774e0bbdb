namespace Tillhaven.Game.Tests;

public sealed class BusySignTests
{
    [Fact]
    public void TheBusySignStaysUpUntilTheLastReadHasEnded()
    {
        HeldInbox? cloud = null;
        using var farm = new FarmFixture(farm => farm.WrapCloud = inner => cloud = new HeldInbox(inner));
        var busy = UIController.Instance.AsyncRoot;
        farm.Execute("SignIn Ada");
        farm.Run(0.5f);

        farm.Execute("CheckInbox");
        farm.Execute("CloudSynch");
        farm.Run(0.5f);
        Assert.True(farm.HasSent("CloudSave:Load:Success") && busy.IsActive);

        cloud?.Inbox.SetResult();
        farm.Run(0.5f);
        Assert.True(farm.HasSent("Inbox:Check:Success") && !busy.IsActive);
    }

    /// <summary>The cloud of the launch, whose inbox answers only when the test lets it.</summary>
    private sealed class HeldInbox(ICloudPlatform cloud) : ICloudPlatform, ICloudDatabase
    {
        public TaskCompletionSource Inbox { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public ICloudDatabase Database => this;

        public ICloudAuth Auth => cloud.Auth;

        public ISocialLogin SocialLogin => cloud.SocialLogin;

        public Task<CloudStatus> CheckDependenciesAsync() => cloud.CheckDependenciesAsync();

        public async Task<CloudDocument?> ReadAsync(string collection, string id)
        {
            if (collection == CloudDocument.Inbox)
                await Inbox.Task;

            return await cloud.Database.ReadAsync(collection, id);
        }

        public Task WriteAsync(string collection, string id, CloudDocument document) =>
            cloud.Database.WriteAsync(collection, id, document);

        public Task DeleteAsync(string collection, string id) => cloud.Database.DeleteAsync(collection, id);
    }
}
