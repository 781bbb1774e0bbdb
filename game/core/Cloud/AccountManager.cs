namespace Tillhaven.Game;

/// <summary>
/// Signs the player in to the cloud through a social network, signs them out, and deletes their account.
/// </summary>
public sealed class AccountManager : Singleton<AccountManager>
{
    private const string NoId = "N/A";

    private ICloudPlatform? _cloud;
    private bool _isLogging;
    private bool _isRemoving;

    /// <summary>The service to use, which is plugged in before the first scene.</summary>
    public static ICloudPlatform? Platform
    {
        get => PerRun<Socket>.Value.Platform;
        set => PerRun<Socket>.Value.Platform = value;
    }

    private static GameController Game => GameController.Instance;

    private static FarmSave Save => GameController.GameSave;

    private static UIController Hud => UIController.Instance;

    private static LocalizationManager Texts => LocalizationManager.Instance;

    public void LoginWithSocialNetwork()
    {
        if (_cloud == null || _isLogging)
            return;

        Hud.PopUpSettings.UpdateIDText("Loading...");
        LogIn(_cloud).Detach();
    }

    /// <summary>No platform offers this sign-in, so it ends as a failed login.</summary>
    public void LoginWithApple(string idToken)
    {
        if (!_isLogging)
            OnUserLoginFailed();
    }

    public void LogOut()
    {
        _cloud?.Auth.SignOut();
        (Save.IsPlayerLoggedIn, Save.LoginUserID) = (false, null);
        Game.SaveInPassing();
        Hud.PopUpSettings.UpdateIDText(NoId);
        Hud.PopUpSettings.RefreshLoginButtons();
    }

    /// <summary>
    /// Records a sign-in that the cloud has and the farm lacks, and syncs, once the cloud has said that its session
    /// still stands. One that has ended, as when the account was deleted on another install, would show the farm as
    /// signed in to an account that is gone. Only the social network signs in.
    /// </summary>
    internal async Task ResumeSignIn()
    {
        if (_cloud is not { } cloud)
            return;

        await CheckSession(cloud.Auth);
        if (!IsDestroyed && Game.CloudSaveManager.UnrecordedSignIn is { } user)
            OnUserLoggedIn(user, LoggingType.SocialNetwork);
    }

    /// <summary>Asks first. The farm on this device stays.</summary>
    public void LogOutAndRemoveAccount() => Hud.ShowLocWarning(
        "DeleteAccount", "DeleteAccountWarning", "Delete", Hud.LogInSprite, () => RemoveAccountOnce().Detach());

    protected override void OnStart() => Connect().Detach();

    private static bool IsCloudFailure(Exception failure) => failure is CloudException or OperationCanceledException;

    /// <summary>What <paramref name="ask"/> brings, or <paramref name="otherwise"/> if the cloud fails it.</summary>
    /// <param name="failed">What the log says went wrong, before the cloud's own words.</param>
    private static async Task<T> AskCloud<T>(Func<Task<T>> ask, string failed, T otherwise)
    {
        try
        {
            return await ask();
        }
        catch (Exception failure) when (IsCloudFailure(failure))
        {
            Log.Error($"{failed}: {failure.Message}");
            return otherwise;
        }
    }

    private static Task<CloudStatus> CheckDependencies(ICloudPlatform platform) =>
        AskCloud(platform.CheckDependenciesAsync, "The cloud could not be checked", CloudStatus.Unavailable);

    private static Task<Credential?> AskSocialNetwork(ISocialLogin login) => AskCloud(
        () => login.LogInAsync("public_profile"), "The social network's login did not succeed", otherwise: null);

    private static Task<CloudUser?> LoginWithCredential(ICloudAuth auth, Credential credential) => AskCloud<CloudUser?>(
        async () => await auth.SignInAsync(credential), "The sign-in did not succeed", otherwise: null);

    /// <summary>Whether this farm belongs to an account other than the one signed in.</summary>
    private static bool IsLinkedElsewhere(CloudUser user) => Save.IsLinkedToOtherThan(user.UserId);

    private static void TellToLogInAsLinkedAccount()
    {
        string text = $"{Texts.Localize("LinkedToAnotherAccount")}\n<color=blue>{Save.LoginDisplayName}</color>";
        Hud.ShowMessage("", text, Texts.Localize("Okay"), image: Hud.AnimalsSprite);
    }

    private static void OnUserLoggedIn(CloudUser user, LoggingType type)
    {
        if (IsLinkedElsewhere(user))
        {
            TellToLogInAsLinkedAccount();
            return;
        }

        Log.Info($"User signed in successfully: {user.DisplayName} ({user.UserId}) using {type}");
        Hud.PopUpSettings.UpdateIDText(user.UserId);
        (Save.IsPlayerLoggedIn, Save.LoginPlatform) = (true, type);
        Game.SaveInPassing();
        Game.CloudSaveManager.SynchFromCloud();
        Hud.PopUpSettings.RefreshLoginButtons();
    }

    private static void OnUserLoginFailed() => Hud.PopUpSettings.UpdateIDText(NoId);

    private async Task Connect()
    {
        if (Platform is not { } platform)
            return;

        var dependencyStatus = await CheckDependencies(platform);
        if (dependencyStatus != CloudStatus.Available)
        {
            Log.Error($"The cloud cannot be used: {dependencyStatus}");
        }
        else if (!IsDestroyed)
        {
            Log.Info("The cloud is initialised.");
            _cloud = platform;
            Game.CloudSaveManager.OnCloudInitialized(platform);
        }
    }

    private async Task LogIn(ICloudPlatform cloud)
    {
        CloudUser? user = null;
        _isLogging = true;
        try
        {
            if (await AskSocialNetwork(cloud.SocialLogin) is { } credential)
            {
                await EndSignOutOfEndedSession(cloud.Auth);

                // The farm of the next scene may be linked to the account that the check forgot, and would refuse
                // the one signed in for a scene that is gone.
                if (!IsDestroyed)
                    user = await LoginWithCredential(cloud.Auth, credential);
            }
        }
        finally
        {
            _isLogging = false;
        }

        if (IsDestroyed)
            return;

        if (user == null)
            OnUserLoginFailed();
        else
            OnUserLoggedIn(user, LoggingType.SocialNetwork);
    }

    /// <summary>
    /// Signs the farm out if the cloud has ended its session, as when its account was deleted on another install.
    /// Otherwise it would stay linked to that account, and refuse the new one that signing in under its name makes.
    /// </summary>
    private async Task EndSignOutOfEndedSession(ICloudAuth auth)
    {
        await CheckSession(auth);
        if (IsDestroyed || !Game.CloudSaveManager.IsSignOutUnfinished)
            return;

        Log.Info("[Cloud Save] The cloud has ended the last session, so the farm signs out before it signs in");
        LogOut();
    }

    /// <summary>
    /// Ignores a deletion asked for while one runs: the second would find the account gone by the time it asks, and
    /// tell the player that it could not be deleted.
    /// </summary>
    private async Task RemoveAccountOnce()
    {
        if (_isRemoving)
            return;

        _isRemoving = true;
        try
        {
            await RemoveAccount();
        }
        finally
        {
            _isRemoving = false;
        }
    }

    private async Task RemoveAccount()
    {
        // The account signed in is one that this farm refused, and whose own farm, elsewhere, must not go with it.
        if (_cloud?.Auth.CurrentUser is { } user && IsLinkedElsewhere(user))
        {
            TellToLogInAsLinkedAccount();
            return;
        }

        // A cloud that cannot be used cannot tell whether the account is there, let alone delete it. One that has
        // ended the session, as when the account was deleted on another install, has nothing left to delete.
        bool isGone = _cloud is { } cloud && (await IsSignedOut(cloud.Auth) || await TryDeleteInCloud(cloud.Auth));
        if (IsDestroyed)
            return;

        if (!isGone)
        {
            // The player stays signed in, or they could not try again.
            Hud.ShowLocMessage("AccountNotDeleted", "Ok");
            return;
        }

        (Save.LoginPlatform, Save.LoginDisplayName) = (LoggingType.None, null);
        LogOut();
    }

    /// <summary>Whether nobody is signed in, once a session that the cloud has ended is forgotten.</summary>
    private static async Task<bool> IsSignedOut(ICloudAuth auth)
    {
        await CheckSession(auth);
        return auth.CurrentUser == null;
    }

    /// <summary>Forgets the session if the cloud has ended it. A cloud that cannot answer leaves it as it is.</summary>
    private static async Task CheckSession(ICloudAuth auth)
    {
        try
        {
            await auth.CheckSessionAsync();
        }
        catch (Exception failure) when (IsCloudFailure(failure))
        {
            Log.Warning($"The session could not be checked: {failure.Message}");
        }
    }

    private static Task<bool> TryDeleteInCloud(ICloudAuth auth) => AskCloud(
        async () =>
        {
            // Without the account, nobody would have the right to delete its document.
            await Game.CloudSaveManager.DeleteDataInCloud();
            await auth.DeleteUserAsync();
            return true;
        },
        "The account could not be deleted",
        otherwise: false);

    private sealed class Socket
    {
        public ICloudPlatform? Platform;
    }
}
