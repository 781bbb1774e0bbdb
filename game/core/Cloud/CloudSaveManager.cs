namespace Tillhaven.Game;

/// <summary>
/// Keeps a copy of the save in the cloud for a player who is signed in. It does nothing until
/// <see cref="OnCloudInitialized"/>, and no failure of the cloud changes the save on this device.
/// </summary>
public sealed partial class CloudSaveManager : Component
{
    private const string BlobField = "SaveBlobData";
    private const double LazyIntervalMinutes = 10;

    private ICloudPlatform? _cloud;

    /// <summary>The reads under way. The busy sign stays up until the last of them has ended.</summary>
    private int _readsRunning;

    private static GameController Game => GameController.Instance;

    private static FarmSave Save => GameController.GameSave;

    private static UIController Hud => UIController.Instance;

    private ICloudPlatform? ReadyCloud => WorldController.WorldIsInitialized ? _cloud : null;

    /// <summary>
    /// Whether the farm says that the player is signed in while the cloud knows nobody, as after a sign-out that the
    /// game left half way. Such a farm would never go up, and would offer to delete an account that it cannot reach.
    /// </summary>
    internal bool IsSignOutUnfinished => Save.IsPlayerLoggedIn && _cloud is { Auth.CurrentUser: null };

    /// <summary>
    /// The user whom the cloud has signed in, while the farm says that nobody is, as when its save failed to write at
    /// the sign-in and the game then ended. The farm would show as signed out, and yet take the account's gifts.
    /// </summary>
    internal CloudUser? UnrecordedSignIn =>
        !Save.IsPlayerLoggedIn
        && Game.SaveTrouble != SaveTrouble.Unavailable
        && _cloud?.Auth.CurrentUser is { } user
        && !Save.IsLinkedToOtherThan(user.UserId)
            ? user
            : null;

    /// <summary>Whether the player signed in, and this farm has not yet been reconciled with that account.</summary>
    private bool IsSignInUnfinished =>
        Save.IsPlayerLoggedIn
        && _cloud?.Auth.CurrentUser is { UserId: var id }
        && !(Save.SynchedToCloud && Save.LoginUserID == id)
        && !Save.IsLinkedToOtherThan(id);

    public void OnCloudInitialized(ICloudPlatform cloud)
    {
        _cloud = cloud;
        StartRoutine(ResumeSignIn());
    }

    /// <summary>Uploads the save, if it has been reconciled with the account that is signed in.</summary>
    public void TryToSaveToCloud()
    {
        if (ReadyCloud is not { } cloud)
            return;

        Log.Info("[Cloud Save] Try to save to cloud");
        if (!Save.SynchedToCloud || IsDeciding || cloud.Auth.CurrentUser is not { UserId: var id })
            return;

        if (id == Save.LoginUserID)
            Upload(cloud.Database, id, Game.Save, Game.AsWritten(Pack)).Detach();
        else
            Log.Warning($"[Cloud Save] Invalid user for cloud save {id}");
    }

    public void TryToSaveToCloudLazy()
    {
        if (!GameManagerBase.IsGameInitialized)
            return;

        // A date set back since the last upload would hold off the next for as long as it went back.
        Save.LastCloudSavedTime = Clock.NotFurtherAhead(Save.LastCloudSavedTime);
        double minutes = Clock.Since(Save.LastCloudSavedTime).TotalMinutes;
        if (minutes <= LazyIntervalMinutes)
        {
            Log.Info(FormattableString.Invariant($"[Cloud Save] Last save too recent {minutes:0.#}"));
            return;
        }

        Log.Info("[Cloud Save] Try lazy save");
        TryToSaveToCloud();
    }

    /// <summary>Deletes the copy of the user who is signed in, if anyone is.</summary>
    public Task DeleteDataInCloud() =>
        _cloud?.Auth.CurrentUser is { } user
            ? _cloud.Database.DeleteAsync(CloudDocument.Users, user.UserId)
            : Task.CompletedTask;

    protected override void OnPause(bool isPaused)
    {
        if (isPaused && _cloud?.Auth.CurrentUser != null)
            TryToSaveToCloudLazy();
    }

    /// <summary>
    /// A sign-in whose farm the game left before it was reconciled with the account, such as one that was waiting for
    /// the player's choice or one that the farm never recorded, goes on once the farm can be played. Otherwise nothing
    /// would ever go up, or a farm that the last launch could not replace by the cloud's would. A sign-out that the
    /// game left ends then. Otherwise the gifts that waited, as for the cloud's farm that won the decision, are given.
    /// </summary>
    private IEnumerator<Wait> ResumeSignIn()
    {
        while (!GameManagerBase.IsGameInitialized || !WorldController.WorldIsInitialized)
            yield return Wait.Frame;

        if (IsSignOutUnfinished)
        {
            Log.Info("[Cloud Save] The last sign-out did not end, so it ends now");
            AccountManager.Current?.LogOut();
        }
        else if (UnrecordedSignIn != null)
        {
            Log.Info("[Cloud Save] The last sign-in was not recorded, so it goes on");
            AccountManager.Current?.ResumeSignIn().Detach();
        }
        else if (IsSignInUnfinished)
        {
            Log.Info("[Cloud Save] The last sign-in did not end, so it goes on");
            SynchFromCloud();
        }
        else
        {
            GrantWaitingGifts();
        }
    }

    // An answer may arrive between two scenes.
    private static void Track(string designEvent, float value = 0) =>
        AnalyticsManager.Current?.TrackDesignEvent(designEvent, value);

    /// <summary>Writes the document, and stamps the save that it was packed from.</summary>
    private static async Task Upload(
        ICloudDatabase db, string userId, GenericGameSave<FarmSave> save, CloudDocument document)
    {
        try
        {
            await db.WriteAsync(CloudDocument.Users, userId, document);
            Log.Info("[Cloud Save] Cloud save complete.");
            save.GameSave.LastCloudSavedTime = Clock.Now;
            Track("CloudSave:Save:Success");
        }
        catch (OperationCanceledException)
        {
            Log.Warning("[Cloud Save] Cloud save cancelled.");
            Track("CloudSave:Save:Cancel");
        }
        catch (CloudException failure)
        {
            Log.Error("[Cloud Save] Cloud save failed.");
            Log.Error(failure);
            Track("CloudSave:Save:Fail");
        }
    }

    private static CloudDocument Pack(GenericGameSave<FarmSave> save)
    {
        string json = JSONUtils.ToJson(save);
        Log.Info($"[Cloud Save] Json {json.Length} chars");
        byte[] blob = SaveBlob.Compress(json);
        Log.Info($"[Cloud Save] JsonCompressed {blob.Length} chars");
        Track("CloudSave:Size", blob.Length);

        var farm = save.GameSave;
        return new CloudDocument
        {
            [BlobField] = blob,
            ["Size"] = blob.Length,
            ["Updated"] = CloudDocument.ServerTimestamp,
            ["PlayTime"] = (double)farm.PlayTime,
            ["HC"] = farm.HCBalance,
            ["World"] = farm.WorldSaves.Count,
            ["Skins"] = farm.UnlockedSkins.Count,
        };
    }

    private async Task<CloudDocument?> ReadShowingBusy(ICloudDatabase db, string collection, CloudUser user)
    {
        var indicator = Hud.AsyncRoot;
        indicator.SetActive(true);
        _readsRunning++;
        try
        {
            return await db.ReadAsync(collection, user.UserId);
        }
        finally
        {
            if (--_readsRunning == 0)
                indicator.IfAlive()?.SetActive(false);
        }
    }

    /// <summary>Whether the game and the account that a request was made for are still the ones being played.</summary>
    private bool IsStillPlaying(CloudUser user) =>
        !IsDestroyed && GameManagerBase.IsGameInitialized && _cloud?.Auth.CurrentUser == user;
}
