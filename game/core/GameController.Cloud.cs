namespace Tillhaven.Game;

// The invitation to keep the farm in the cloud, and the console's ways to the cloud save.
public sealed partial class GameController
{
    private const float CloudPromptDelaySeconds = 1;

    public CloudSaveManager CloudSaveManager => field ??= Node.Require<CloudSaveManager>();

    /// <summary>Whether the offer of a cloud save is about to open, which nothing may get in front of.</summary>
    public bool WaitingToTryToPromptCloudSave { get; private set; }

    [Command("Invites a player who is not signed in to sign in.")]
    public void TryToPromptCloudSave()
    {
        if (GameSave.IsPlayerLoggedIn)
            return;

        Player.ReleaseStick();
        Hud.ShowLocMessage("PromptCloud", STRING_YES, STRING_NO, Hud.LogInSprite, isAccepted =>
        {
            if (isAccepted)
                Hud.OpenPopUpSettings();
        });
    }

    [Command("Shows that invitation after a pause.")]
    public void WaitForClearanceAndDisplayCloudSave() => StartRoutine(WaitForClearance());

    private IEnumerator<Wait> WaitForClearance()
    {
        WaitingToTryToPromptCloudSave = true;
        yield return Wait.RealSeconds(CloudPromptDelaySeconds);
        TryToPromptCloudSave();
        WaitingToTryToPromptCloudSave = false;
    }

    [Command("Uploads the save.")]
    private void CloudSave() => CloudSaveManager.TryToSaveToCloud();

    [Command("Reads the cloud's save, and decides between it and this one.")]
    private void CloudSynch() => CloudSaveManager.SynchFromCloud();

    [Command("Takes the gift in the inbox, if it is new.")]
    private void CheckInbox() => CloudSaveManager.CheckInbox();
}
