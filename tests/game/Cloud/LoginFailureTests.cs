/*
 * Runs login and account removal against a cloud that fails, and checks what the player sees and
 * what the save keeps. Each test builds a farm whose WrapCloud puts FailingDialog around the
 * launch's own cloud, calls AccountManager, then runs the farm for a moment so the outcome can
 * arrive before it asserts.
 */
namespace Tillhaven.Game.Tests;

public sealed class LoginFailureTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALoginDialogThatFailsOrIsCancelledEndsAsAFailedLogin(bool isCancelled)
    {
        using var farm = new FarmFixture(farm => farm.WrapCloud = cloud => new FailingDialog(cloud, isCancelled));
        var settings = UIController.Instance.PopUpSettings;

        // The second pass logs in again after a failure, and must also end with "N/A" shown and
        // nobody logged in.
        for (int attempt = 0; attempt < 2; attempt++)
        {
            AccountManager.Instance.LoginWithSocialNetwork();
            farm.Run(0.1f);
            Assert.Equal(("N/A", false), (settings.IDText.Text, farm.Save.IsPlayerLoggedIn));
        }
    }

    [Fact]
    public void ACloudThatCannotBeCheckedIsNeverUsed()
    {
        using var farm =
            new FarmFixture(farm => farm.WrapCloud = cloud => new FailingDialog(cloud) { FailsCheck = true });

        AccountManager.Instance.LoginWithSocialNetwork();
        farm.Run(0.1f);

        // A failed check must not leave the ID text stuck on "Loading...".
        Assert.NotEqual("Loading...", UIController.Instance.PopUpSettings.IDText.Text);
        Assert.True(farm.Runtime.HasLogged("The cloud cannot be used"));
    }

    [Fact]
    public void AnAccountIsNotForgottenAsDeletedWhileTheCloudCannotBeUsed()
    {
        using var farm =
            new FarmFixture(farm => farm.WrapCloud = cloud => new FailingDialog(cloud) { FailsCheck = true });
        (farm.Save.IsPlayerLoggedIn, farm.Save.LoginUserID) = (true, "ada");

        AccountManager.Instance.LogOutAndRemoveAccount();
        farm.Run(0.4f);
        farm.Hands.Tap("Accept");
        farm.Run(0.5f);

        Assert.True(Hands.CanRead("could not be deleted"));
        // The login set before the removal, true and "ada", must survive it unchanged.
        Assert.True(farm.Save is { IsPlayerLoggedIn: true, LoginUserID: "ada" });
    }

    /// <summary>The cloud of the launch, behind a login dialog that never gets as far as a credential.</summary>
    private sealed class FailingDialog(ICloudPlatform cloud, bool isCancelled = false) : ICloudPlatform, ISocialLogin
    {
        /// <summary>Whether the check before the first use fails as well.</summary>
        public bool FailsCheck { get; init; }

        public ICloudDatabase Database => cloud.Database;

        public ICloudAuth Auth => cloud.Auth;

        /// <summary>
        /// Returning itself routes logins to the failing LogInAsync below, while Database and Auth
        /// still reach the wrapped cloud.
        /// </summary>
        public ISocialLogin SocialLogin => this;

        public Task<CloudStatus> CheckDependenciesAsync() => FailsCheck
            ? Task.FromException<CloudStatus>(new CloudException("The cloud cannot be reached."))
            : cloud.CheckDependenciesAsync();

        /// <summary>
        /// Either task has already ended when returned, so awaiting it throws TaskCanceledException
        /// when isCancelled is true and CloudException otherwise.
        /// </summary>
        public Task<Credential?> LogInAsync(string readPermission) => isCancelled
            ? Task.FromCanceled<Credential?>(new CancellationToken(canceled: true))
            : Task.FromException<Credential?>(new CloudException("The social network cannot be reached."));
    }
}
