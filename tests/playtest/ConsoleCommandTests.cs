/*
 * Plays one script that holds the console's commands against the real program, then compares it
 * with the program's own list of commands. The script runs in a process of its own through
 * GameInstall.Play, which fails the test unless the exit code is zero. Help comes last, so the end
 * of the log is the list to compare with. A command added to the console therefore has to be added
 * to EveryCommand as well, at a place where it has something to act on.
 */
namespace Tillhaven.Playtest.Tests;

public sealed class ConsoleCommandTests : IDisposable
{
    // Each command once, in an order in which each has something to act on.
    private const string EveryCommand = """
        SkipTutorial
        SetCurrency 5 3
        AddHC 250
        TestSpawnDiamond 5
        AllCrops
        GetCrop Corn 7
        AddToInventory Corn 3 true
        UnlockSections 0
        UnlockSectionsFromTo 0 1
        UnlockAll
        Wait 1
        MaxAllBarns
        SetBarnsFull 0.8
        ApplyBigBarns true
        ApplyBigBarns false
        GrowAllFields
        GrowSection true
        CleanSection
        StartRain
        RefreshCheapestParcel
        LogResourceParcelGainPerMinute
        TryShowRecapPopUp
        SpawnSpecialAnimal false
        SpawnSpecialAnimal true
        EnableMiniGames false
        EnableMiniGames true
        ResetMiniGamesCountdown
        ComputeStuffETA
        TestSpawnFish
        SetPet Cat
        SetPet Dog
        SetPet Parrot
        ResetAnimalTrial
        AllSkins
        UnlockAllSkins
        ShowSkinDiorama Wizard
        Wait 1
        CloseSkinDiorama
        SetAllWorkersSkin Pirate
        ResetSuperFarmer
        ShowDebugTuto true
        ShowDebugTuto false
        EnableCreativeCamera true
        EnableCreativeCamera false
        HideUI true
        HideUI false
        ToggleUI
        ToggleUI
        ToggleSigns false
        ToggleSigns true
        TogglePopping false
        TogglePopping true
        SetHatVisible false
        SetHatVisible true
        SetSimpleCharacter "#FFCC00"
        OpenUAConsole
        SignIn alice
        Wait 1
        CloudSave
        SendGift 40 true
        Wait 1
        CheckInbox
        CloudSynch
        Wait 1
        SignOut
        TryToPromptCloudSave
        WaitForClearanceAndDisplayCloudSave
        TestBanner
        TestInterstitial
        TestRewarded
        BlockAdUnit rewarded-high
        DumpPlacementIds
        TestOnPause true
        TestOnPause false
        PassRetentionDateByOneDay
        TriggerHaptics Success
        TryShowRating
        OnPopUpInfoButtonClicked Title "Some words" Yes No
        TestNotification 3 10
        CleanOldNotifications
        RegisterForNotif
        TryAskPushNotifications true
        DumpSave kept.json
        ChangeWorld 1
        Wait 3
        ChangeWorld 0
        Wait 3
        LoadSave kept.json
        ResetSave
        """;

    private readonly GameInstall _install = new();

    public void Dispose() => _install.Dispose();

    [Fact]
    public void Every_command_of_the_console_runs_in_the_game_and_none_is_left_out()
    {
        // Help goes after the script and not into it, since what it prints has to close the log
        // for the slice below.
        string log = _install.Play($"{EveryCommand}\nHelp");

        // The list is taken to start at the first line that begins with AddHC and to run to the
        // end of the log. If no line does, IndexOf gives -1 and the slice throws. Whatever follows
        // the start counts as listed by its first word.
        var listed = log[log.IndexOf("\nAddHC ", StringComparison.Ordinal)..]
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split(' ')[0]);
        // Arguments are dropped, so "SetCurrency 5 3" counts as SetCurrency, and a command played
        // twice does no harm.
        var played = EveryCommand.Split('\n').Select(line => line.Split(' ')[0]).Append("Help");
        // Except leaves the listed names that were not played, and a failure prints them.
        Assert.Empty(listed.Except(played));
    }
}
