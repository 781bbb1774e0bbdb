namespace Tillhaven.Game;

// The decision between this device's save and the cloud's.
public sealed partial class CloudSaveManager
{
    private const string KeptLocalEvent = "CloudSave:Sync:Arbitrage:KeepLocal";
    private const string KeptRemoteEvent = "CloudSave:Sync:KeepRemote";
    private const string ChoseRemoteEvent = "CloudSave:Sync:Arbitrage:KeepRemote";

    private bool _isReading;
    private bool _isRestoring;
    private PopupSaveArbitrage? _choice;

    public required Template<PopupSaveArbitrage> ArbitragePopup { get; init; }

    /// <summary>Whether the cloud's copy may yet win, so that nothing must be written over it.</summary>
    private bool IsDeciding => _isReading || _isRestoring || _choice.IsAlive();

    public void SynchFromCloud()
    {
        if (ReadyCloud is not { } cloud || _isReading || _isRestoring)
            return;

        if (cloud.Auth.CurrentUser is not { } user)
            Log.Warning("No Auth");
        else if (Save.IsLinkedToOtherThan(user.UserId))
            Log.Warning($"[Cloud Save] This farm is linked to another account than {user.UserId}");
        else if (Game.SaveTrouble == SaveTrouble.Unavailable)
            WaitForTheSave();
        else
            Synchronize(cloud.Database, user).Detach();
    }

    /// <summary>
    /// The farm being played stands in for a save that could not be opened, and which nothing may be written over: the
    /// cloud's farm could replace neither, and this one is not the player's to upload.
    /// </summary>
    private static void WaitForTheSave()
    {
        Log.Warning("[Cloud Save] The save could not be opened at start, so it is not reconciled with the cloud");
        Hud.ShowLocMessage("SaveUnavailable", "Ok");
    }

    private static void Link(FarmSave save, CloudUser user) =>
        (save.SynchedToCloud, save.LoginUserID, save.LoginDisplayName) = (true, user.UserId, user.DisplayName);

    private async Task Synchronize(ICloudDatabase db, CloudUser user)
    {
        CloudCopy? copy;
        DismissChoice();
        _isReading = true;
        try
        {
            copy = await ReadCopy(db, user);
        }
        finally
        {
            _isReading = false;
        }

        if (copy != null && IsStillPlaying(user))
            Reconcile(copy, user);

        GrantWaitingGifts();
    }

    /// <summary>What the cloud has for the account, or nothing when it could not be read.</summary>
    private async Task<CloudCopy?> ReadCopy(ICloudDatabase db, CloudUser user)
    {
        CloudDocument? document;
        try
        {
            document = await ReadShowingBusy(db, CloudDocument.Users, user);
        }
        catch (OperationCanceledException)
        {
            Log.Error("SynchFromCloud was canceled.");
            Track("CloudSave:Load:Cancel");
            return null;
        }
        catch (CloudException failure)
        {
            Log.Error($"SynchFromCloud encountered an error: {failure.Message}");
            Track("CloudSave:Load:Fail");
            return null;
        }

        Track("CloudSave:Load:Success");
        if (document == null || !document.Remove(BlobField, out object? stored))
            return CloudCopy.None;

        // A copy may run to megabytes, and the frame would wait for as long as writing and reading them takes.
        var remote = await Background.Run(() =>
        {
            Log.Info(JSONUtils.ToJson(document));
            return stored is byte[] blob ? SaveBlob.Read(blob) : null;
        });
        return new CloudCopy(IsThere: true, remote);
    }

    private void Reconcile(CloudCopy copy, CloudUser user)
    {
        if (!copy.IsThere)
        {
            Log.Info("No Save Data.");
            KeepLocalSave(user);
        }
        else if (copy.Save is not { } remote)
        {
            Log.Error("[Cloud Save] The cloud's copy is no save, so nothing changes.");
        }
        else
        {
            Decide(remote, user);
            Log.Info("Sync complete.");
        }
    }

    private void Decide(GenericGameSave<FarmSave> remote, CloudUser user)
    {
        if (Save.IsEarlyGame && !remote.GameSave.IsEarlyGame)
        {
            Log.Info("Enforce Remote Save");
            OverrideLocalSave(remote, user, KeptRemoteEvent);
        }
        else if (!IsOfOneAccount(Save, remote.GameSave))
        {
            AskPlayer(remote, user);
        }
        else if (Save.PlayTime > remote.GameSave.PlayTime)
        {
            KeepLocalSave(user);
        }
        else
        {
            OverrideLocalSave(remote, user, KeptRemoteEvent);
        }
    }

    /// <summary>Whether both farms were linked to one account. Two that never were may be different players'.</summary>
    private static bool IsOfOneAccount(FarmSave local, FarmSave remote) =>
        local.LoginUserID is { Length: > 0 } id && id == remote.LoginUserID;

    private void AskPlayer(GenericGameSave<FarmSave> remote, CloudUser user)
    {
        _choice = ArbitragePopup.Instantiate(Hud.PopUpRoot);
        _choice.Init(Game.Save, remote);
        _choice.OnChoiceWasMade += keepLocal =>
        {
            DismissChoice();
            if (!IsStillPlaying(user))
                return;

            if (keepLocal)
                KeepLocalSave(user);
            else
                OverrideLocalSave(remote, user, ChoseRemoteEvent);

            GrantWaitingGifts();
        };
    }

    private void DismissChoice()
    {
        _choice.IfAlive()?.Node.Destroy();
        _choice = null;
    }

    private void KeepLocalSave(CloudUser user)
    {
        Log.Info(nameof(KeepLocalSave));
        Link(Save, user);
        Game.SaveInPassing();
        TryToSaveToCloud();
        Track(KeptLocalEvent);
    }

    private void OverrideLocalSave(GenericGameSave<FarmSave> remote, CloudUser user, string designEvent)
    {
        Log.Info(nameof(OverrideLocalSave));
        Link(remote.GameSave, user);
        _isRestoring = true;

        // This farm may not go up over the cloud's until it has been decided again, should the game end first.
        Save.SynchedToCloud = false;
        Game.SaveInPassing();
        Hud.ShowLocMessage("SaveLoaded", "ok", _ => Game.ReplaceSave(remote));
        Track(designEvent);
    }

    /// <summary>Whether the cloud has a copy for the account, and the save in it, if it holds one.</summary>
    private sealed record CloudCopy(bool IsThere, GenericGameSave<FarmSave>? Save)
    {
        public static CloudCopy None { get; } = new(IsThere: false, Save: null);
    }
}
