namespace Tillhaven.Game;

// The gifts that the operators leave for a player.
public sealed partial class CloudSaveManager
{
    public required Sprite CatSprite { get; init; }

    public required Sprite DogSprite { get; init; }

    /// <summary>
    /// The gifts read while the cloud's copy might yet take this farm's place, oldest first, each with the account that
    /// it was read for and the farm that it was read on. They outlast the scene, so that they reach that copy when the
    /// game starts again on it. Their stamps are not recorded, so the last one that a game ends on stays in the inbox
    /// for the next check.
    /// </summary>
    private static List<(Gift Gift, CloudUser User, FarmSave Farm)> Waiting =>
        PerRun<List<(Gift, CloudUser, FarmSave)>>.Value;

    public void CheckInbox()
    {
        if (ReadyCloud is not { } cloud)
            return;

        if (cloud.Auth.CurrentUser is not { } user)
            Log.Info("No Auth for CheckInbox");
        else if (Save.IsLinkedToOtherThan(user.UserId))
            Log.Warning($"[Cloud Save] The gifts of {user.UserId} are kept for its own farm");
        else
            OpenInbox(cloud.Database, user).Detach();
    }

    private static void ShowInTurn(Queue<(string Text, Sprite Picture)> messages)
    {
        if (!messages.TryDequeue(out var message))
            return;

        string ok = LocalizationManager.Instance.Localize("Ok");
        Hud.ShowMessage("", message.Text, ok, image: message.Picture, callback: _ => ShowInTurn(messages));
    }

    private async Task OpenInbox(ICloudDatabase db, CloudUser user)
    {
        try
        {
            var inbox = await ReadShowingBusy(db, CloudDocument.Inbox, user);
            Track("Inbox:Check:Success");
            if (inbox != null && IsStillPlaying(user))
                Take(Gift.From(inbox), user);
        }
        catch (OperationCanceledException)
        {
            Track("Inbox:Check:Cancel");
        }
        catch (CloudException failure)
        {
            Log.Error($"Inbox Check encountered an error: {failure.Message}");
            Track("Inbox:Check:Fail");
        }
    }

    /// <summary>
    /// Gives a gift now, after any that still wait, or once the cloud's copy has been decided on: given to this farm
    /// while that copy may yet take its place, it would be lost with it.
    /// </summary>
    private void Take(Gift gift, CloudUser user)
    {
        if (Waiting.LastOrDefault() != (gift, user, Save))
            Waiting.Add((gift, user, Save));

        if (IsDeciding)
            Log.Info("[Cloud Save] The gift waits until the cloud's copy is decided on");
        else
            GrantWaitingGifts();
    }

    /// <summary>
    /// Gives the waiting gifts of the account still signed in, once nothing is left to decide, in the order that they
    /// were read. The farm that they were read on has had none of them, whatever its last stamp. Another, such as the
    /// cloud's, may have taken one of them on another install, and then had those before it too; but never an empty
    /// one, which records no stamp.
    /// </summary>
    private void GrantWaitingGifts()
    {
        if (IsDeciding || Waiting.Count == 0)
            return;

        var gifts = Waiting.Where(waiting => IsStillPlaying(waiting.User)).ToList();
        Waiting.Clear();
        int taken = gifts.FindLastIndex(waiting =>
            waiting.Farm != Save && !waiting.Gift.IsEmpty && waiting.Gift.Stamp == Save.InboxStamp);
        Grant(gifts.Skip(taken + 1).Select(waiting => waiting.Gift));
    }

    private void Grant(IEnumerable<Gift> gifts)
    {
        var messages = new Queue<(string, Sprite)>();
        foreach (var gift in gifts)
        {
            if (gift.IsEmpty || gift.Stamp == Save.InboxStamp)
                continue;

            Save.InboxStamp = gift.Stamp;
            if (gift.HC > 0)
                messages.Enqueue((GiveGems(gift.HC), Hud.HCSprite));
            if (gift.Cat)
                messages.Enqueue((GivePet(PetController.Cat, Game.SetPet1), CatSprite));
            if (gift.Dog)
                messages.Enqueue((GivePet(PetController.Dog, Game.SetPet2), DogSprite));
        }

        if (messages.Count == 0)
            return;

        // A write that fails is told of, and the gifts wait in play for the next one, with their stamp.
        Game.SaveInPassing();
        TryToSaveToCloud();
        ShowInTurn(messages);
    }

    private static string GiveGems(int amount)
    {
        Save.AddHC(amount);
        Hud.RefreshHC();
        Track("Inbox:CollectHC", amount);
        return LocalizationManager.Instance.Format("YouReceivedDiamonds", $"{amount}");
    }

    private static string GivePet(string id, Action<string, bool> fillSlot)
    {
        Game.UnlockPet(id);
        fillSlot(id, false);
        return LocalizationManager.Instance.Localize("YouReceivedIAP");
    }
}
