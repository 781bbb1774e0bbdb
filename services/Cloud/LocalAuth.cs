namespace Tillhaven.Services;

/// <summary>
/// Sessions in the <see cref="CloudFile"/>. There is no token to keep: the file notes which install is signed in to
/// which account, and the preferences only say who that is, so that a launch need not open the file.
/// </summary>
internal sealed class LocalAuth(CloudFile file) : ICloudAuth
{
    private const string IdKey = "Cloud.UserId";
    private const string NameKey = "Cloud.DisplayName";

    public CloudUser? CurrentUser =>
        Preferences.Has(IdKey) ? new CloudUser(Preferences.GetString(IdKey), Preferences.GetString(NameKey)) : null;

    private static string Install =>
        CloudTables.Digest($"{Environment.MachineName}\n{Path.GetFullPath(Application.DataFolder)}");

    public async Task<CloudUser> SignInAsync(Credential credential)
    {
        var user = await file.Request(tables => tables.OpenSession(Install, credential.AccessToken));
        Preferences.Set(IdKey, user.UserId);
        Preferences.Set(NameKey, user.DisplayName);
        Preferences.SaveIfChanged();
        return user;
    }

    public void SignOut()
    {
        if (CurrentUser == null)
            return;

        Forget();
        CloseSession().Detach();
    }

    public async Task CheckSessionAsync()
    {
        if (CurrentUser is not { } user)
            return;

        if (!await file.Request(tables => tables.HasSession(Install, user.UserId)) && CurrentUser == user)
            Forget();
    }

    public Task DeleteUserAsync()
    {
        string id = CurrentUser?.UserId ?? "";
        return RequestAs(id, tables => tables.DeleteAccount(id));
    }

    /// <summary>
    /// Makes a request that is refused unless this install is signed in to that account. A refusal for the account
    /// signed in means that its session has ended, as when the account was deleted on another install, so this
    /// install forgets it, as a service's sign-in does.
    /// </summary>
    public async Task<T> RequestAs<T>(string account, Func<CloudTables, T> work)
    {
        try
        {
            return await file.Request(tables => work(Admit(tables, account)));
        }
        catch (SessionMissing)
        {
            if (CurrentUser?.UserId == account)
                Forget();

            throw new CloudException("Permission denied: this install is not signed in to that account.");
        }
    }

    /// <inheritdoc cref="RequestAs{T}"/>
    public Task RequestAs(string account, Action<CloudTables> work) => RequestAs(account, tables =>
    {
        work(tables);
        return true;
    });

    private static CloudTables Admit(CloudTables tables, string account) =>
        tables.HasSession(Install, account) ? tables : throw new SessionMissing();

    private static void Forget()
    {
        Preferences.Delete(IdKey);
        Preferences.Delete(NameKey);
        Preferences.SaveIfChanged();
    }

    private async Task CloseSession()
    {
        try
        {
            await file.Request(tables => tables.CloseSession(Install));
        }
        catch (CloudException failure)
        {
            Log.Warning($"The cloud was not told of the sign-out: {failure.Message}");
        }
    }

    /// <summary>The file has no session of this install for the account, which ends the request unchanged.</summary>
    private sealed class SessionMissing : Exception;
}
