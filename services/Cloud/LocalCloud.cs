namespace Tillhaven.Services;

/// <summary>
/// The cloud and the social network, in one file on this machine. An account is just a name, and the console plays
/// the operators.
/// </summary>
public sealed class LocalCloud : ICloudPlatform, ISocialLogin
{
    public const string FileName = "cloud.db";

    private readonly CloudFile _file;
    private readonly LocalAuth _auth;
    private string _nameGiven = "";

    public LocalCloud(string path)
    {
        _file = new CloudFile(path);
        _auth = new LocalAuth(_file);
        Database = new LocalDatabase(_auth);
        DevConsole.Register(this);
    }

    public ICloudDatabase Database { get; }

    public ICloudAuth Auth => _auth;

    public ISocialLogin SocialLogin => this;

    // The file is not opened here: most launches never need it.
    public Task<CloudStatus> CheckDependenciesAsync() =>
        Task.FromResult(_file.CanExist ? CloudStatus.Available : CloudStatus.Unavailable);

    public async Task<Credential?> LogInAsync(string readPermission)
    {
        if (!Application.Host.IsOnline)
            throw new CloudException("The social network cannot be reached without a network.");

        string? name = _nameGiven.Length > 0 ? _nameGiven : await LoginDialog.Ask(await ListAccounts());
        return name == null ? null : new Credential(name);
    }

    private async Task<List<string>> ListAccounts()
    {
        try
        {
            return await _file.Request(tables => tables.AccountNames());
        }
        catch (CloudException failure)
        {
            Log.Warning($"The accounts cannot be listed: {failure.Message}");
            return [];
        }
    }

    [Command("Signs in to the cloud: to the account of this name, or without one through the dialog.")]
    private void SignIn(string name = "")
    {
        // The login reads the name before it first waits, so it may be forgotten as soon as the call returns.
        _nameGiven = name.Trim();
        AccountManager.Current?.LoginWithSocialNetwork();
        _nameGiven = "";
    }

    [Command("Signs out of the cloud.")]
    private static void SignOut() => AccountManager.Current?.LogOut();

    [Command("Puts a gift in the inbox of whoever is signed in, for CheckInbox to find.")]
    private async Task SendGift(int gems, bool cat = false, bool dog = false)
    {
        var gift = new CloudDocument { [nameof(Gift.HC)] = gems, [nameof(Gift.Stamp)] = CloudDocument.ServerTimestamp };
        if (cat)
            gift[nameof(Gift.Cat)] = true;
        if (dog)
            gift[nameof(Gift.Dog)] = true;

        try
        {
            if (gems < 0)
                throw new CloudException("A gift cannot take gems away.");

            string account = _auth.CurrentUser?.UserId ?? throw new CloudException("Nobody is signed in.");
            await _file.Request(tables => tables.Write(CloudDocument.Inbox, account, gift));
        }
        catch (CloudException failure)
        {
            Log.Warning($"No gift was sent: {failure.Message}");
        }
    }
}
