namespace Tillhaven.Game;

// The gifts that the operators leave for a player.
public sealed partial class CloudSaveManager
{
    public required Sprite CatSprite { get; init; }

    public required Sprite DogSprite { get; init; }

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
                Grant(Gift.From(inbox));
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

    private void Grant(Gift gift)
    {
        if (gift.IsEmpty || gift.Stamp == Save.InboxStamp)
            return;

        Save.InboxStamp = gift.Stamp;
        var messages = new Queue<(string, Sprite)>();
        if (gift.HC > 0)
            messages.Enqueue((GiveGems(gift.HC), Hud.HCSprite));
        if (gift.Cat)
            messages.Enqueue((GivePet(PetController.Cat, Game.SetPet1), CatSprite));
        if (gift.Dog)
            messages.Enqueue((GivePet(PetController.Dog, Game.SetPet2), DogSprite));

        // A write that fails is told of, and the gift waits in play for the next one, with its stamp.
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
