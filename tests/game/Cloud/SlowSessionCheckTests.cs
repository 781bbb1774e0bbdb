/*
 * Plays sign-in and account deletion in a whole farm whose session checks can be made to hang. The
 * constructor puts HeldCheck between the game and the shared cloud, then signs Ada in while checks
 * still pass straight through. A test sets IsHeld, starts what it wants caught halfway, and calls
 * Release to let the waiting checks go on.
 */
namespace Tillhaven.Game.Tests;

/// <summary>What goes on while the cloud takes its time to tell whether a session still stands.</summary>
public sealed class SlowSessionCheckTests : IDisposable
{
    private readonly SharedCloud _cloud = new();
    private readonly HeldCheck _check = new();
    private readonly FarmFixture _farm;

    public SlowSessionCheckTests()
    {
        _farm = new FarmFixture(farm =>
        {
            farm.Settings.CloudPath = _cloud.FilePath;
            farm.WrapCloud = _check.Around;
        });
        Do("SignIn Ada");
        Assert.True(_farm.Save.IsPlayerLoggedIn);
    }

    public void Dispose()
    {
        // The farm goes first, as it still works with the cloud file that _cloud provides.
        _farm.Dispose();
        _cloud.Dispose();
    }

    [Fact]
    public void ADeletionAcceptedTwiceWhileTheFirstRunsIsToldOfOnlyAsDone()
    {
        _check.IsHeld = true;
        // The second round asks and accepts while the first round's check is still held, so two
        // acceptances precede any answer.
        for (int answer = 0; answer < 2; answer++)
        {
            AccountManager.Instance.LogOutAndRemoveAccount();
            _farm.Run(0.4f);
            _farm.Hands.Tap("Accept");
            _farm.Run(0.5f);
        }

        _check.Release();
        _farm.Run(1);
        Assert.Equal(0L, _cloud.Sql("SELECT count(*) FROM accounts"));
        Assert.False(Hands.CanRead("could not be deleted"));
        Assert.True(_farm.Save is { IsPlayerLoggedIn: false, LoginUserID: null });
    }

    [Fact]
    public void ASceneThatEndsDuringTheCheckLeavesNoSignInThatTheNextOneRefuses()
    {
        // The account goes after the constructor's sign-in, so the check held below concerns a
        // session whose account no longer exists.
        _cloud.DeleteEveryAccount();
        _check.IsHeld = true;
        Do("SignIn Ada");
        // The restart comes between the held check and its release, so the answer reaches a
        // sign-in whose scene is gone.
        _farm.Game.Restart();
        _farm.Run(0.5f);
        _check.Release();
        _farm.Run(1);

        Do("SignIn Ada");
        Assert.False(Hands.CanRead("linked to another account"));
        Assert.True(_farm.Save is { IsPlayerLoggedIn: true, SynchedToCloud: true });
        Assert.Equal(AccountManager.Platform?.Auth.CurrentUser?.UserId, _farm.Save.LoginUserID);
    }

    private void Do(string command)
    {
        _farm.Step();
        _farm.Execute(command);
        _farm.Run(0.5f);
    }

    /// <summary>The launch's cloud, whose session checks wait, once held, until they are released.</summary>
    private sealed class HeldCheck : ICloudAuth
    {
        /// <summary>
        /// It completes once and stays complete: after Release, checks pass even with IsHeld still
        /// true, which the second sign-in after a restart relies on. The option keeps the waiting
        /// checks from resuming inside the call to Release.
        /// </summary>
        private readonly TaskCompletionSource _release = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private ICloudAuth? _auth;

        public bool IsHeld { get; set; }

        public CloudUser? CurrentUser => Auth.CurrentUser;

        private ICloudAuth Auth => _auth ?? throw new InvalidOperationException("No cloud was plugged in.");

        /// <summary>
        /// Must run before any other member that reaches Auth, which throws until the inner cloud's
        /// auth is kept here.
        /// </summary>
        public ICloudPlatform Around(ICloudPlatform cloud)
        {
            _auth = cloud.Auth;
            return new Platform(cloud, this);
        }

        public void Release() => _release.TrySetResult();

        public Task<CloudUser> SignInAsync(Credential credential) => Auth.SignInAsync(credential);

        public void SignOut() => Auth.SignOut();

        /// <summary>
        /// IsHeld is read when the check starts, and the real check runs after the wait, so it
        /// judges the session as the cloud has it at release.
        /// </summary>
        public async Task CheckSessionAsync()
        {
            if (IsHeld)
                await _release.Task;
            await Auth.CheckSessionAsync();
        }

        public Task DeleteUserAsync() => Auth.DeleteUserAsync();

        private sealed class Platform(ICloudPlatform cloud, ICloudAuth auth) : ICloudPlatform
        {
            public ICloudDatabase Database => cloud.Database;

            public ICloudAuth Auth => auth;

            public ISocialLogin SocialLogin => cloud.SocialLogin;

            public Task<CloudStatus> CheckDependenciesAsync() => cloud.CheckDependenciesAsync();
        }
    }
}
