namespace Tillhaven.Game;

// The gifts that the operators leave for a player.
public sealed partial class CloudSaveManager
{
    public required Sprite CatSprite { get; init; }

    public required Sprite DogSprite { get; init; }

    /// <summary>
    /// The gift read while the cloud's copy might yet take this farm's place. It outlasts the scene, so that it reaches
    /// that copy when the game starts again on it. Its stamp is not recorded, so one that a game ends on stays in the
    /// inbox for the next check.
    /// </summary>
    private static GiftInWaiting Waiting => PerRun<GiftInWaiting>.Value;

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
    /// Gives a gift now, or once the cloud's copy has been decided on: given to this farm while that copy may yet take
    /// its place, it would be lost with it.
    /// </summary>
    private void Take(Gift gift, CloudUser user)
    {
        if (IsDeciding)
        {
            Log.Info("[Cloud Save] The gift waits until the cloud's copy is decided on");
            Waiting.Held = (gift, user);
        }
        else
        {
            Grant(gift);
        }
    }

    /// <summary>Gives the waiting gift once nothing is left to decide, if its account is still signed in.</summary>
    private void GrantWaitingGift()
    {
        if (IsDeciding || Waiting.Held is not { } waiting)
            return;

        Waiting.Held = null;
        if (IsStillPlaying(waiting.User))
            Grant(waiting.Gift);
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

    private sealed class GiftInWaiting
    {
        public (Gift Gift, CloudUser User)? Held;
    }
}
