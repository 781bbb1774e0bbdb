/*
 * Plays several installs of the game against one shared cloud store and checks which farm, gems
 * and gifts survive sign-ins, crashes, failing disks and deleted accounts. Typically
 * UploadFromFirstInstall puts a farm of 41 gems in the cloud, a second install with 42 gems signs
 * in, and the save file, the cloud and the messages on screen are compared. Do sends a console
 * command and Tap presses a button, and both run frames so that cloud work can finish. Tests
 * relaunch with a crash to see what had really reached the disk.
 */
using System.Collections.Concurrent;

namespace Tillhaven.Game.Tests;

public sealed class CloudSaveTests : IDisposable
{
    /// <summary>
    /// The two farms differ by one gem, so a balance tells which of them was kept.
    /// </summary>
    private const int CloudGems = 41;
    private const int LocalGems = 42;
    /// <summary>
    /// Play times. The first install uploads at Late, and the second is set below or above it to
    /// make its farm the shorter or the longer played.
    /// </summary>
    private const float Early = 100;
    private const float Late = 9000;
    private const string Restored = "loaded from the cloud";
    /// <summary>
    /// Takes the stamp off the gift in the inbox. Such a gift is read with the stamp "Empty", so
    /// two gifts without stamps look alike by stamp.
    /// </summary>
    private const string Unstamp = "DELETE FROM fields WHERE collection = 'Inbox' AND name = 'Stamp'";

    private readonly SharedCloud _cloud = new();
    /// <summary>
    /// The latest wrapper around the cloud made by SignInHoldingTheCopyBack. Reads of the account's
    /// copy wait in it until Release.
    /// </summary>
    private HeldReads? _heldCopy;

    private static ICloudPlatform Platform => Assert.IsAssignableFrom<ICloudPlatform>(AccountManager.Platform);

    /// <summary>
    /// With the cloud at 9000, a farm of 100 gives way unasked, and so does a linked one of 8900. A
    /// linked farm of 9100 is kept unasked, while an unlinked one of 9100 makes the player choose.
    /// </summary>
    [Theory]
    [InlineData(Early, false, null, "CloudSave:Sync:KeepRemote")]
    [InlineData(Late - 100, true, null, "CloudSave:Sync:KeepRemote")]
    [InlineData(Late + 100, true, null, "CloudSave:Sync:Arbitrage:KeepLocal")]
    [InlineData(Late + 100, false, "Local/Keep", "CloudSave:Sync:Arbitrage:KeepLocal")]
    [InlineData(Late + 100, false, "Remote/Keep", "CloudSave:Sync:Arbitrage:KeepRemote")]
    public void ASecondInstallDecidesBetweenTheSaves(float playTime, bool isLinked, string? choice, string outcome)
    {
        string? id = UploadFromFirstInstall();
        using var farm = _cloud.Install(LocalGems, playTime, isLinked ? id : null);
        Do(farm, "SignIn Ada");
        if (choice != null)
            Tap(farm, choice);

        // Matches both the unasked and the chosen outcome in the cloud's favour, as both names end
        // in Remote.
        bool takesRemote = outcome.EndsWith("Remote");
        Assert.True(farm.HasSent(outcome));
        Assert.Equal(takesRemote, Hands.CanRead(Restored));
        if (takesRemote)
        {
            // Neither save is touched until the message is closed.
            Do(farm, "CloudSave");
            Assert.Equal(LocalGems, farm.ReadSaveFile().HCBalance);
            Tap(farm, "Accept");
        }

        // A crash saves nothing on the way out, so what is read next had been written when the
        // choice was made.
        farm.Relaunch(crash: true);
        int winner = takesRemote ? CloudGems : LocalGems;
        Assert.Equal((winner, id, true), (farm.Save.HCBalance, farm.Save.LoginUserID, farm.Save.SynchedToCloud));
        Assert.Equal((long)winner, _cloud.Gems);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGameLeftBeforeTheCloudsSaveIsLoadedUploadsNothingOverIt(bool crash)
    {
        string? id = UploadFromFirstInstall();
        // The farm is linked and 100 behind the cloud's, so the cloud's copy wins. The message
        // that says so is left open, and the copy is not yet loaded when the game ends.
        using var farm = _cloud.Install(LocalGems, Late - 100, id);
        Do(farm, "SignIn Ada");
        Assert.True(Hands.CanRead(Restored));

        farm.Relaunch(crash: crash);
        // A long pause and then a save command both give the local farm an occasion to upload, and
        // the cloud must still hold 41 gems after them.
        farm.Runtime.Away(TimeSpan.FromMinutes(11));
        farm.Run(0.5f);
        Do(farm, "CloudSave");
        Assert.Equal((long)CloudGems, _cloud.Gems);

        Do(farm, "SignIn Ada");
        Tap(farm, "Accept");
        Assert.Equal(CloudGems, farm.Save.HCBalance);
    }

    [Theory]
    [InlineData(false, "Local/Keep", LocalGems)]
    [InlineData(true, "Remote/Keep", CloudGems)]
    public void AChoiceThatTheGameLeftIsAskedAgainAtTheNextLaunch(bool crash, string choice, int winner)
    {
        UploadFromFirstInstall();
        using var farm = _cloud.Install(LocalGems, Late + 100);
        Do(farm, "SignIn Ada");
        Assert.True(UIController.Instance.IsPopupOpened);

        // No sign-in follows the relaunch. The question must come up by itself, or the tap on a
        // choice would find no button.
        farm.Relaunch(crash: crash);
        Tap(farm, choice);
        if (winner == CloudGems)
            Tap(farm, "Accept");

        Assert.Equal((winner, true), (farm.Save.HCBalance, farm.Save.SynchedToCloud));
        Assert.Equal((long)winner, _cloud.Gems);
    }

    [Theory]
    [InlineData(Early, null, CloudGems)]
    [InlineData(Late + 100, "Remote/Keep", CloudGems)]
    [InlineData(Late + 100, "Local/Keep", LocalGems)]
    public void AGiftTakenWhileTheCloudsCopyIsReadReachesTheFarmThatIsKeptOnce(
        float playTime, string? choice, int winner)
    {
        UploadFromFirstInstall();
        using var farm = SignInHoldingTheCopyBack(playTime);
        // The gift is collected before it is known which farm stays. Given at once to the local
        // farm, it would be lost whenever the cloud's farm took its place.
        SendAGift(farm, 5);
        _heldCopy?.Release();
        farm.Run(0.5f);
        if (choice != null)
            Tap(farm, choice);
        if (winner == CloudGems)
            Tap(farm, "Accept");

        Assert.True(Hands.CanRead("5 gems"));
        Tap(farm, "Accept");
        // Checks the same inbox again. A second grant would make the balance winner + 10 instead
        // of winner + 5.
        Do(farm, "CheckInbox");
        farm.Relaunch(crash: true);
        Assert.Equal(winner + 5, farm.Save.HCBalance);
        Assert.Equal(winner + 5L, _cloud.Gems);
    }

    /// <summary>
    /// With the account's copy deleted there is nothing to compare, so the local farm goes up with
    /// its gift: 42 + 5 = 47. With a copy that cannot be read, the gift still goes to the local
    /// farm, but the cloud keeps its 41.
    /// </summary>
    [Theory]
    [InlineData("DELETE FROM fields WHERE collection = 'Users'", LocalGems + 5L)]
    [InlineData("UPDATE fields SET value = x'010203' WHERE name = 'SaveBlobData'", CloudGems)]
    public void AGiftThatWaitedOnAReadThatDecidedNothingGoesToThisFarm(string cloudChange, long uploaded)
    {
        UploadFromFirstInstall();
        using var farm = SignInHoldingTheCopyBack(Early);
        SendAGift(farm, 5);
        // The store is changed while the read is still held, so the read comes back with the
        // changed copy.
        _cloud.Sql(cloudChange);
        _heldCopy?.Release();
        farm.Run(0.5f);

        Assert.True(Hands.CanRead("5 gems"));
        farm.Relaunch(crash: true);
        Assert.Equal(LocalGems + 5, farm.Save.HCBalance);
        Assert.Equal(uploaded, _cloud.Gems);
    }

    [Fact]
    public void AGiftThatWaitedWhenTheGameEndedIsTakenAtTheNextCheck()
    {
        UploadFromFirstInstall();
        using var farm = SignInHoldingTheCopyBack(Late + 100);
        SendAGift(farm, 5);
        _heldCopy?.Release();
        farm.Run(0.5f);

        farm.Relaunch(crash: true);
        // The relaunched game reads the copy again through the wrapper, so that read needs a
        // release of its own.
        _heldCopy?.Release();
        Tap(farm, "Local/Keep");
        // The waiting gift was not kept across the crash. It still lies in the inbox, so the next
        // check finds it and nothing is lost.
        Assert.False(Hands.CanRead("5 gems"));
        Do(farm, "CheckInbox");
        Assert.True(Hands.CanRead("5 gems"));
        Assert.Equal(LocalGems + 5, farm.Save.HCBalance);
    }

    [Theory]
    [InlineData(Early, "Accept", CloudGems)]
    [InlineData(Late + 100, "Local/Keep", LocalGems)]
    public void GiftsTakenOneAfterTheOtherWhileTheCloudsCopyIsReadAreAllGivenInTurn(
        float playTime, string choice, int winner)
    {
        UploadFromFirstInstall();
        using var farm = SignInHoldingTheCopyBack(playTime);
        // Each gift is checked for twice, and the second check must not queue it again. The farm
        // ends with 5 + 7 = 12 gems more, so 53 or 54.
        foreach (int gems in new[] { 5, 7 })
        {
            Do(farm, $"SendGift {gems}");
            Do(farm, "CheckInbox");
            Do(farm, "CheckInbox");
        }

        _heldCopy?.Release();
        Tap(farm, choice);
        // The second message waits until the first is closed.
        Assert.True(Hands.CanRead("5 gems") && !Hands.CanRead("7 gems"));
        Tap(farm, "Accept");
        Assert.True(Hands.CanRead("7 gems"));
        Tap(farm, "Accept");
        Do(farm, "CheckInbox");
        Assert.False(UIController.Instance.IsPopupOpened);
        AssertTheFarmAndTheCloudHold(farm, winner + 12);
    }

    [Fact]
    public void GiftsThatWaitedGoInTurnToTheFarmTheyWereReadOnThoughItsStampComesAgainAmongThem()
    {
        UploadFromFirstInstall();
        using var farm = _cloud.Install(LocalGems, Late + 100);
        Do(farm, "SignIn Ada");
        Tap(farm, "Local/Keep");
        Do(farm, "SendGift 1");
        // The first gift is taken without a stamp, so the farm remembers "Empty" as its last one.
        _cloud.Sql(Unstamp);
        Do(farm, "CheckInbox");
        Tap(farm, "Accept");

        // Signed out, the farm is no longer the account's, so signing in again asks which to keep.
        Do(farm, "SignOut");
        Do(farm, "SignIn Ada");
        SendAGift(farm, 5);
        Do(farm, "SendGift 7");
        // The third gift carries the same "Empty" as the first. It must not pass for one already
        // taken, because a stamped gift came between them: 42 + 1 + 5 + 7 = 55.
        _cloud.Sql(Unstamp);
        Do(farm, "CheckInbox");
        Tap(farm, "Local/Keep");
        Assert.True(Hands.CanRead("5 gems"));
        Tap(farm, "Accept");
        Assert.True(Hands.CanRead("7 gems"));
        Assert.Equal(LocalGems + 13, farm.Save.HCBalance);
    }

    [Fact]
    public void AGiftReadBeforeTheInboxWasEmptiedReachesTheCloudsFarmWhoseLastGiftHadNoStamp()
    {
        // The cloud's farm now holds 41 + 1 = 42 gems, and its last gift had no stamp.
        TakeAGiftOnTheFirstInstall(1, stamped: false);
        using var farm = SignInHoldingTheCopyBack(Early);
        SendAGift(farm, 5);
        // Empties the inbox after the gift of 5 was read, so the next check finds a gift of
        // nothing without a stamp. That must not push out the 5 still waiting: 42 + 5 = 47.
        _cloud.Sql($"UPDATE fields SET value = 0 WHERE collection = 'Inbox' AND name = 'HC'; {Unstamp}");
        Do(farm, "CheckInbox");
        LetTheCloudsFarmIn(farm);

        Assert.True(Hands.CanRead("5 gems"));
        AssertTheFarmAndTheCloudHold(farm, CloudGems + 6);
    }

    [Fact]
    public void AGiftThatWaitedForAnAccountSignedOutBeforeTheChoiceIsNotGivenToTheNext()
    {
        UploadFromFirstInstall();
        using var farm = _cloud.Install(LocalGems, Late + 100);
        Do(farm, "SignIn Ada");
        SendAGift(farm, 5);
        Do(farm, "SignOut");
        // Ada is signed out while the question is still open, so the answer comes too late for her
        // gift. It must be dropped, not passed on to Bea's sign-in.
        Tap(farm, "Local/Keep");

        Do(farm, "SignIn Bea");
        Assert.False(Hands.CanRead("5 gems"));
        Assert.Equal((LocalGems, true), (farm.Save.HCBalance, farm.Save.SynchedToCloud));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGiftThatTheCloudsFarmHadTakenIsNotGivenAgainWithIt(bool anOlderOneWaitsBefore)
    {
        const string stamp = "WHERE collection = 'Inbox' AND name = 'Stamp'";
        // The cloud's farm has had these 5 gems and its save holds the gift's stamp, but the gift
        // still lies in the inbox, where the second install finds it.
        TakeAGiftOnTheFirstInstall(5, stamped: true);
        using var farm = SignInHoldingTheCopyBack(Early);
        if (anOlderOneWaitsBefore)
        {
            // As if the gift before it were still in the inbox at the first check: the cloud's farm has had it too.
            object? taken = _cloud.Sql($"SELECT value FROM fields {stamp}");
            // Gives the gift another stamp for one check and then its own back, so that two gifts
            // wait. Both must be dropped once the cloud's farm comes in with 46 gems.
            _cloud.Sql($"UPDATE fields SET value = $value {stamp}", "older");
            Do(farm, "CheckInbox");
            _cloud.Sql($"UPDATE fields SET value = $value {stamp}", taken);
        }

        Do(farm, "CheckInbox");
        LetTheCloudsFarmIn(farm);

        Assert.False(Hands.CanRead("5 gems"));
        AssertTheFarmAndTheCloudHold(farm, CloudGems + 5);
    }

    [Fact]
    public void AFarmPlayedInPlaceOfASaveThatCouldNotBeOpenedIsNotReconciledWithTheCloud()
    {
        UploadFromFirstInstall();
        FileStream? otherProgram = null;
        using var farm = new FarmFixture(farm =>
        {
            farm.Settings.CloudPath = _cloud.FilePath;
            File.WriteAllText(farm.PathOf(FarmFixture.SaveFile), $$$"""{"GameSave":{"HCBalance":{{{LocalGems}}}}}""");
            // Held open without sharing while the game launches, so the save exists but cannot be
            // read. The handle is closed afterwards, which leaves the file with its 42 gems on the
            // disk.
            otherProgram = File.Open(farm.PathOf(FarmFixture.SaveFile), FileMode.Open, FileAccess.Read, FileShare.None);
        });
        otherProgram?.Dispose();
        Tap(farm, "Accept");

        // The cloud's farm could take the place of neither the save on the disk nor the farm being played.
        Do(farm, "SignIn Ada");
        Assert.False(Hands.CanRead(Restored) || farm.HasSent("CloudSave:Load:Success"));
        Assert.True(Hands.CanRead("cannot be opened"));
        // The second launch can open the file again, and it must hold the farm from before.
        farm.Relaunch();
        Assert.Equal(LocalGems, farm.Save.HCBalance);
    }

    [Fact]
    public void ABlobThatIsNoSaveChangesNothing()
    {
        UploadFromFirstInstall();
        using var farm = _cloud.Install(LocalGems);
        string save = JSONUtils.ToJson(farm.Game.Save);
        object[] blobs =
        [
            "text", new byte[] { 1, 2, 3 }, SaveBlob.Compress("{}"), SaveBlob.Compress("null"),
            SaveBlob.Compress(save)[..^40], SaveBlob.Compress(save + new string(' ', SaveBlob.MostBytes)),
        ];
        foreach (object blob in blobs)
        {
            _cloud.Sql("UPDATE fields SET value = $value WHERE name = 'SaveBlobData'", blob);
            Do(farm, "SignIn Ada");
            Assert.False(UIController.Instance.IsPopupOpened || farm.Save.SynchedToCloud);
        }

        // One log entry for each blob shows that each was refused as a copy and did not merely
        // fail to arrive.
        Assert.Equal(blobs.Length, farm.Runtime.Logged.Count(entry => entry.Message.Contains("copy is no save")));
        Assert.Equal((long)CloudGems, _cloud.Gems);
    }

    [Theory]
    [InlineData(Late - 100)]
    [InlineData(Late + 100)]
    public void ACloudsSaveThatNamesNoAccountIsNotTakenForThisOnesOwn(float playTime)
    {
        UploadFromFirstInstall();
        using var farm = _cloud.Install(LocalGems, playTime);
        var blob = (byte[]?)_cloud.Sql("SELECT value FROM fields WHERE name = 'SaveBlobData'");
        var unlinked = SaveBlob.Read(blob ?? []) ?? throw new InvalidOperationException("No save went up.");
        // Takes the account's id out of the uploaded save and puts the save back, so that it looks
        // like a farm that never belonged to an account.
        unlinked.GameSave.LoginUserID = null;
        byte[] changed = SaveBlob.Compress(JSONUtils.ToJson(unlinked));
        _cloud.Sql("UPDATE fields SET value = $value WHERE name = 'SaveBlobData'", changed);

        // Neither farm was ever linked to an account, so neither may take the other's place unasked.
        Do(farm, "SignIn Ada");
        Assert.True(Hands.CanRead("Two farms found"));
        Assert.False(Hands.CanRead(Restored) || farm.HasSent("CloudSave:Sync:Arbitrage:KeepLocal"));
        Assert.Equal((long)CloudGems, _cloud.Gems);
    }

    /// <summary>
    /// Read with defaults for what it holds amiss, the copy would take this farm's place with 30 gems, and go up over
    /// the cloud's own, which still had them.
    /// </summary>
    [Theory]
    [InlineData("\"HCBalance\":\"41 gems\"")]
    [InlineData("\"HCBalance\":4100000000")]
    public void ACloudsCopyWithAValueThatDoesNotFitChangesNothing(string gems)
    {
        string? id = UploadFromFirstInstall();
        using var farm = _cloud.Install(LocalGems, Late - 100, id);
        var blob = (byte[]?)_cloud.Sql("SELECT value FROM fields WHERE name = 'SaveBlobData'");
        var copy = SaveBlob.Read(blob ?? []) ?? throw new InvalidOperationException("No save went up.");
        // The replacement looks for the balance exactly as the writer prints it, so the copy stays
        // a valid save in all but this value.
        string misfit = JSONUtils.ToJson(copy).Replace($"\"HCBalance\":{CloudGems}", gems);
        _cloud.Sql("UPDATE fields SET value = $value WHERE name = 'SaveBlobData'", SaveBlob.Compress(misfit));

        Do(farm, "SignIn Ada");
        Assert.False(Hands.CanRead(Restored) || farm.HasSent("CloudSave:Sync:KeepRemote"));
        Assert.Contains(farm.Runtime.Logged, entry => entry.Message.Contains("copy is no save"));
        farm.Relaunch(crash: true);
        Assert.Equal((LocalGems, (long)CloudGems), (farm.Save.HCBalance, _cloud.Gems));
    }

    [Fact]
    public void TheCloudsCopyIsReadOutsideTheFrame()
    {
        UploadFromFirstInstall();
        using var farm = _cloud.Install(LocalGems);
        _cloud.Sql("UPDATE fields SET value = $value WHERE name = 'SaveBlobData'", SaveBlob.Compress("[1]"));
        // Maps the first word of a log message to the thread that wrote it. It is concurrent
        // because messages arrive from more than one thread.
        var threads = new ConcurrentDictionary<string, int>();
        Log.Written += entry => threads[entry.Message.Split(' ')[0]] = Environment.CurrentManagedThreadId;

        // A copy of many megabytes would hold the game up for as long as it took to inflate and read.
        Do(farm, "SignIn Ada");
        // The key that starts with a brace comes from logging the document that was read. Its
        // thread, and that of the failure, must differ from the one that logs the user.
        string document = Assert.Single(threads.Keys, line => line.StartsWith('{'));
        Assert.Contains("Failed", threads.Keys);
        Assert.DoesNotContain(threads["User"], new[] { threads[document], threads["Failed"] });
    }

    [Fact]
    public void AFieldWithoutANameInTheStoreIsPassedOver()
    {
        UploadFromFirstInstall();
        // Copies the account's gem field to a row whose name is NULL, which a reader that expects
        // text would stumble over.
        _cloud.Sql("INSERT INTO fields SELECT collection, account, NULL, 1 FROM fields WHERE name = 'HC'");
        using var farm = _cloud.Install(LocalGems, Late + 100);
        Do(farm, "SignIn Ada");
        Tap(farm, "Local/Keep");
        Do(farm, "SendGift 5");
        // By now both the save and the inbox have a field named HC, so the limit keeps this to one
        // new row.
        _cloud.Sql("INSERT INTO fields SELECT 'Inbox', account, NULL, 1 FROM fields WHERE name = 'HC' LIMIT 1");
        Do(farm, "CheckInbox");
        Assert.True(farm.HasSent("CloudSave:Sync:Arbitrage:KeepLocal") && farm.HasSent("Inbox:CollectHC"));
    }

    [Fact]
    public void ASignOutThatTheGameLeftHalfWayEndsAtTheNextLaunch()
    {
        using var farm = _cloud.Install(LocalGems);
        Do(farm, "SignIn Ada");

        // The cloud has forgotten the session, but the game ended before the farm was told.
        Platform.Auth.SignOut();
        farm.Relaunch(crash: true);
        AssertSignedOut(farm);
    }

    [Fact]
    public void AFarmWhoseAccountWasDeletedOnAnotherInstallCanSignInAgain()
    {
        using var farm = _cloud.Install(LocalGems);
        Do(farm, "SignIn Ada");
        _cloud.DeleteEveryAccount();
        // The upload for the deleted account fails, which is how this install learns that the
        // account is gone.
        Do(farm, "CloudSave");
        Assert.True(farm.HasSent("CloudSave:Save:Fail"));

        farm.Relaunch();
        Do(farm, "SignIn Ada");
        Assert.False(Hands.CanRead("linked to another account"));
        Assert.True(farm.Save is { IsPlayerLoggedIn: true, SynchedToCloud: true });
        Assert.Equal((long)LocalGems, _cloud.Gems);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFarmWhoseAccountWasDeletedOnAnotherInstallSignsInAgainRightAway(bool wasRefusedFirst)
    {
        // Unlike the test before it, this one does not relaunch, so the old account's id must be
        // replaced while the game runs. One case lets an upload fail first; in the other the
        // sign-in itself is the first to meet the missing account.
        using var farm = _cloud.Install(LocalGems);
        Do(farm, "SignIn Ada");
        _cloud.DeleteEveryAccount();
        if (wasRefusedFirst)
            Do(farm, "CloudSave");

        // The name is the same, but the account is a new one.
        Do(farm, "SignIn Ada");
        Assert.False(Hands.CanRead("linked to another account"));
        Assert.True(farm.Save is { IsPlayerLoggedIn: true, SynchedToCloud: true, LoginDisplayName: "Ada" });
        Assert.Equal(Platform.Auth.CurrentUser?.UserId, farm.Save.LoginUserID);
        Assert.Equal((long)LocalGems, _cloud.Gems);
    }

    [Fact]
    public void TheDialogNamesPicksOrCancelsAndALinkedSaveRefusesAnotherAccount()
    {
        using var farm = _cloud.Install(LocalGems);
        // Launching the game must not create the store; it comes into being with the first
        // sign-in.
        Assert.False(File.Exists(_cloud.FilePath));
        AccountManager.Instance.LoginWithApple("token");
        Do(farm, "SignIn");
        // Two sign-ins were asked for, yet going back once must leave no dialog open.
        farm.Hands.Back();
        farm.Run(0.1f);
        Assert.False(farm.Save.IsPlayerLoggedIn || UIController.Instance.IsPopupOpened);

        Do(farm, "SignIn");
        Tap(farm, "Window/Name");
        // The apostrophe is the quote mark of SQL, so the name must reach the store as a value and
        // not as part of a statement.
        Input.PostText("O'Hara");
        Tap(farm, "Confirm");
        Assert.Equal("O'Hara", farm.Save.LoginDisplayName);

        Do(farm, "SignIn Bea");
        Assert.True(Hands.CanRead("linked to another account"));
        Tap(farm, "Accept");
        Do(farm, "CloudSave");
        Assert.True(farm.Runtime.HasLogged("Invalid user for cloud save"));
        // The save still names O'Hara's account while Bea is signed in, so this id belongs to
        // someone else and reading it must be refused.
        string other = farm.Save.LoginUserID ?? "";
        Assert.Throws<CloudException>(() => farm.Runtime.Finish(Platform.Database.ReadAsync("Users", other)));
        // An account may not write to an inbox, not even to its own.
        string own = Platform.Auth.CurrentUser?.UserId ?? "";
        Assert.Throws<CloudException>(() => farm.Runtime.Finish(Platform.Database.WriteAsync("Inbox", own, [])));

        Do(farm, "SignOut");
        Do(farm, "SignIn");
        Tap(farm, "Bea");
        Assert.Equal("Bea", farm.Save.LoginDisplayName);
    }

    [Fact]
    public void AGiftIsGrantedOnceWithAMessageAtATime()
    {
        using var farm = _cloud.Install(LocalGems);
        Do(farm, "SignIn Ada");
        Do(farm, "SendGift 5 true");
        // Runs no frames, so the next check starts while this one is under way. The gift must
        // still be granted once.
        DevConsole.Execute("CheckInbox");
        Do(farm, "CheckInbox");
        Assert.True(Hands.CanRead("5 gems") && !Hands.CanRead("a gift"));
        Tap(farm, "Accept");
        Assert.True(Hands.CanRead("a gift"));

        farm.Relaunch(crash: true);
        // The stamp was saved with the gems, so the same gift is passed over after the crash, and
        // a gift sent later is taken.
        Do(farm, "CheckInbox");
        Assert.Equal((LocalGems + 5, "Cat"), (farm.Save.HCBalance, farm.Game.Pet1?.ID));
        Assert.Equal(LocalGems + 5L, _cloud.Gems);

        Do(farm, "SendGift 1");
        Do(farm, "CheckInbox");
        Assert.Equal(LocalGems + 6, farm.Save.HCBalance);
    }

    [Fact]
    public void AWriteThatFailsIsToldOnceAndStopsNeitherTheSignInNorTheGift()
    {
        using var farm = _cloud.Install(LocalGems);
        // A directory stands where the save's temporary file would go, so writing the save fails
        // until it is deleted.
        var obstacle = Directory.CreateDirectory(farm.PathOf($"{FarmFixture.SaveFile}.tmp"));
        Do(farm, "SignIn Ada");
        Assert.True(farm.HasSent("CloudSave:Sync:Arbitrage:KeepLocal"));
        Assert.Equal((long)LocalGems, _cloud.Gems);
        Assert.True(Hands.CanRead("could not be saved"));
        Tap(farm, "Accept");

        SendAGift(farm, 5);
        Assert.True(Hands.CanRead("5 gems"));
        // The gift's own message is the single popup: the failed write behind it is not told a
        // second time.
        Assert.Single(UIController.Instance.OpenedPopUps);
        Assert.Equal(LocalGems + 5L, _cloud.Gems);
        Tap(farm, "Accept");
        Do(farm, "SignOut");
        Assert.Equal("N/A", UIController.Instance.PopUpSettings.IDText.Text);
        Assert.NotEmpty(farm.Runtime.TakeUnhandled());

        // The gems and the gift's stamp wait together for the next write that works.
        obstacle.Delete();
        farm.Relaunch();
        Assert.True(farm.Save is { HCBalance: LocalGems + 5, InboxStamp: not null, IsPlayerLoggedIn: false });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheCloudsFarmThatADiskFailingAtTheSignInCouldNotTakeIsNotUploadedOver(bool recoversWhilePlaying)
    {
        string? id = UploadFromFirstInstall();
        // Linked and one second behind the cloud's 9000, so the cloud's farm wins, but the disk
        // cannot take it.
        using var farm = _cloud.Install(LocalGems, Late - 1, id);
        var obstacle = Directory.CreateDirectory(farm.PathOf($"{FarmFixture.SaveFile}.tmp"));
        Do(farm, "SignIn Ada");
        Assert.True(Hands.CanRead(Restored) && Hands.CanRead("could not be saved"));
        Tap(farm, "Accept");
        Tap(farm, "Accept");
        Assert.False(UIController.Instance.IsPopupOpened);
        farm.Runtime.TakeUnhandled();
        obstacle.Delete();
        if (recoversWhilePlaying)
        {
            // The farm in front of the player is played on, past the cloud's play time, and saved now that it can be.
            farm.Run(2);
            farm.Game.SaveInPassing();
        }

        // Otherwise every write failed until the game ended, and the sign-in goes on: the cloud's farm wins again.
        farm.Relaunch(crash: true);
        // Here nothing was written before the crash, so the sign-in runs again at launch and its
        // message must be closed once more.
        if (!recoversWhilePlaying)
            Tap(farm, "Accept");

        farm.Runtime.Away(TimeSpan.FromMinutes(11));
        farm.Run(0.5f);
        Do(farm, "CloudSave");
        Assert.Equal((long)CloudGems, _cloud.Gems);
        Assert.True(farm.Save is { HCBalance: CloudGems, IsPlayerLoggedIn: true, SynchedToCloud: true });
    }

    [Fact]
    public void AFarmWhoseSignInTheDiskCouldNotRecordSignsInAtTheNextLaunch()
    {
        using var farm = _cloud.Install(LocalGems);
        SignInWhileTheSaveCannotBeWritten(farm);

        // The copy uploaded then belongs to an account that the file does not name, so the player is asked again.
        farm.Relaunch(crash: true);
        // The file still says that the farm belongs to no account, while the cloud has a copy from
        // the sign-in, so the two farms are compared as strangers.
        Tap(farm, "Local/Keep");
        SendAGift(farm, 5);
        Assert.True(Hands.CanRead("5 gems"));
        Assert.True(farm.ReadSaveFile() is { HCBalance: LocalGems + 5, IsPlayerLoggedIn: true, SynchedToCloud: true });
        Assert.Equal(LocalGems + 5L, _cloud.Gems);
    }

    [Fact]
    public void ASignInThatTheDiskCouldNotRecordEndsOnceItsAccountIsDeletedOnAnotherInstall()
    {
        using var farm = _cloud.Install(LocalGems);
        SignInWhileTheSaveCannotBeWritten(farm);
        _cloud.DeleteEveryAccount();

        // The farm would pass for signed in to an account that is gone, and would not ask the player to sign in.
        farm.Relaunch(crash: true);
        // The file never learned of the sign-in, and the account has since been deleted, so the
        // launch must not bring it back.
        AssertSignedOut(farm);
    }

    [Fact]
    public void ASignOutWhosePreferencesCouldNotBeWrittenStaysSignedOut()
    {
        using var farm = _cloud.Install(LocalGems);
        Do(farm, "SignIn Ada");
        // This time the directory blocks the preferences file and not the save, so the sign-out is
        // recorded in one and missing from the other.
        var obstacle = Directory.CreateDirectory(farm.PathOf($"{Preferences.FileName}.tmp"));
        Do(farm, "SignOut");

        // The cloud has closed the session, but this install still names the account.
        farm.Relaunch(crash: true);
        obstacle.Delete();
        AssertSignedOut(farm);
        Assert.Null(Platform.Auth.CurrentUser);
    }

    [Fact]
    public void AGiftOfFewerThanNoGemsIsNotSent()
    {
        using var farm = _cloud.Install(LocalGems);
        Do(farm, "SignIn Ada");
        // The gift also carries a pet, and it is refused as a whole: neither the gems nor the cat
        // may arrive.
        Do(farm, "SendGift -5 true");
        Do(farm, "CheckInbox");
        Assert.True(farm.Runtime.HasLogged("No gift was sent: A gift cannot take gems away."));
        Assert.Equal((LocalGems, null), (farm.Save.HCBalance, farm.Game.Pet1?.ID));
    }

    [Fact]
    public void AFarmThatRefusedAnAccountTakesNeitherItsGiftNorItsSave()
    {
        string? id = UploadFromFirstInstall();
        // The farm is linked to Ada's account, so Bea's sign-in is refused. Bea stays signed in to
        // the cloud all the same, and the gift sent next goes to her inbox.
        using var farm = _cloud.Install(LocalGems, Late + 100, id);
        Do(farm, "SignIn Bea");
        Tap(farm, "Accept");
        SendAGift(farm, 5);
        Do(farm, "CloudSynch");
        Assert.Equal((LocalGems, null, id), (farm.Save.HCBalance, farm.Save.InboxStamp, farm.Save.LoginUserID));
        Assert.False(farm.HasSent("Inbox:CollectHC") || farm.HasSent("CloudSave:Load:Success"));
    }

    [Fact]
    public void AGiftNeedsANumberOrAPetButNoStamp()
    {
        // Gems that are no number count as none, and a stamp alone is no gift.
        Assert.True(Gift.From(new() { ["HC"] = "many", ["Stamp"] = "a" }).IsEmpty);
        // A number written as text is read, a pet counts by its field being there even with the
        // value 0, and a missing stamp becomes "Empty".
        Assert.Equal(new Gift(7, Cat: false, Dog: true, "Empty"), Gift.From(new() { ["HC"] = "7", ["Dog"] = 0 }));
    }

    [Fact]
    public void ADeletedAccountLeavesNothingButTheFarm()
    {
        using var farm = _cloud.Install(LocalGems);
        // With nobody signed in there is no account to remove, and trying must not create the
        // store.
        AccountManager.Instance.LogOutAndRemoveAccount();
        Tap(farm, "Accept");
        Assert.False(File.Exists(_cloud.FilePath));

        Do(farm, "SignIn Adalbert");
        Do(farm, "SendGift 5");
        Tap(farm, "Settings");
        Tap(farm, "DeleteAccount");
        Tap(farm, "Decline");
        // Declining the question must leave the account's data in place.
        Assert.NotNull(_cloud.Gems);

        Tap(farm, "DeleteAccount");
        Tap(farm, "Accept");
        Assert.Null(_cloud.Sql("SELECT 1 FROM accounts UNION SELECT 1 FROM sessions UNION SELECT 1 FROM fields"));
        // Reads the raw file, since the bytes of a deleted row can stay in a database file after
        // queries no longer find it. The unusual name avoids a chance match.
        Assert.DoesNotContain("Adalbert", File.ReadAllText(_cloud.FilePath));
        Assert.DoesNotContain("Adalbert", File.ReadAllText(farm.PathOf(Preferences.FileName)));
        Assert.True(farm.ReadSaveFile() is
        { HCBalance: LocalGems, IsPlayerLoggedIn: false, LoginUserID: null, LoginDisplayName: null });
    }

    [Fact]
    public void AnAccountDeletedOnAnotherInstallIsNotToldOfAsOneThatCouldNotBeDeleted()
    {
        using var farm = _cloud.Install(LocalGems);
        Do(farm, "SignIn Ada");
        _cloud.DeleteEveryAccount();
        AccountManager.Instance.LogOutAndRemoveAccount();
        Tap(farm, "Accept");

        // The account is gone as the player wished, so the install just forgets it and reports no
        // failure.
        Assert.False(Hands.CanRead("could not be deleted"));
        Assert.True(farm.ReadSaveFile() is { IsPlayerLoggedIn: false, LoginUserID: null, LoginDisplayName: null });
    }

    [Fact]
    public void DeletingTheAccountOfAFarmThatRefusedItLeavesThatAccountsFarm()
    {
        UploadFromFirstInstall();
        using var farm = _cloud.Install(LocalGems);
        Do(farm, "SignIn Bea");
        // The farm belongs to Bea, so Ada's account is signed in but refused. Deleting from here
        // must spare the 41 gems that Ada has in the cloud and Bea's link in the save.
        Do(farm, "SignIn Ada");
        Tap(farm, "Accept");
        AccountManager.Instance.LogOutAndRemoveAccount();
        Tap(farm, "Accept");

        Assert.Equal((long)CloudGems, _cloud.Gems);
        Assert.Equal("Bea", farm.ReadSaveFile().LoginDisplayName);
        Assert.True(Hands.CanRead("linked to another account"));
    }

    [Fact]
    public void ALockedOrBrokenStoreLosesNothingAndAPauseCatchesUp()
    {
        using var farm = _cloud.Install(LocalGems);
        Do(farm, "SignIn Ada");
        farm.Save.HCBalance = 45;
        // More than ten minutes pass, so the next pause is due to upload.
        farm.Runtime.Away(TimeSpan.FromMinutes(11));
        using (_cloud.Lock())
            Do(farm, "CloudSave");

        Assert.True(farm.HasSent("CloudSave:Save:Fail"));
        Assert.Equal((long)LocalGems, _cloud.Gems);
        // The failed upload did not count as done, so even a pause of one second sends the 45 gems
        // up.
        farm.Runtime.Away(TimeSpan.FromSeconds(1));
        farm.Run(0.5f);
        Assert.Equal(45L, _cloud.Gems);

        // From here the store is not merely busy but unreadable. Loading, checking and deleting
        // must all fail with the farm still signed in and its gems untouched.
        File.WriteAllText(_cloud.FilePath, "This is no database, but it is long enough to be taken for one.");
        Do(farm, "CloudSynch");
        Do(farm, "CheckInbox");
        AccountManager.Instance.LogOutAndRemoveAccount();
        Tap(farm, "Accept");
        Assert.True(farm.HasSent("CloudSave:Load:Fail") && farm.HasSent("Inbox:Check:Fail"));
        Assert.True(Hands.CanRead("could not be deleted") && !UIController.Instance.AsyncRoot.IsActive);
        Assert.True(farm.ReadSaveFile() is { HCBalance: 45, IsPlayerLoggedIn: true });
    }

    [Fact]
    public void APauseTenMinutesAfterADateSetBackUploadsAgain()
    {
        using var farm = _cloud.Install(LocalGems);
        Do(farm, "SignIn Ada");
        farm.Runtime.ChangeDate(-TimeSpan.FromDays(1));
        farm.Save.HCBalance = 45;

        farm.Runtime.Away(TimeSpan.FromMinutes(11));
        farm.Run(0.5f);
        // This pause began right after the sign-in's upload, so none was due yet. The next one
        // begins eleven minutes later and uploads, although the date then lies a day before the
        // last upload's.
        Assert.Equal((long)LocalGems, _cloud.Gems);
        farm.Runtime.Away(TimeSpan.FromSeconds(1));
        farm.Run(0.5f);
        Assert.Equal(45L, _cloud.Gems);
    }

    [Fact]
    public void OfflineNothingReachesTheCloudAndTheFarmGoesUpOnceOnline()
    {
        using var farm = _cloud.Install(LocalGems);
        Do(farm, "SignIn Ada");
        farm.Save.HCBalance = 45;
        farm.Runtime.Away(TimeSpan.FromMinutes(11));

        Application.Host.IsOnline = false;
        Do(farm, "CloudSave");
        // The gift cannot be sent or fetched while offline, so the farm has no inbox stamp
        // afterwards and stays at 45 gems.
        SendAGift(farm, 5);
        Do(farm, "SignIn");
        Assert.True(farm.HasSent("CloudSave:Save:Fail") && farm.HasSent("Inbox:Check:Fail"));
        Assert.Equal(("N/A", false), (UIController.Instance.PopUpSettings.IDText.Text, Hands.CanRead("Sign in")));
        Assert.Equal((long)LocalGems, _cloud.Gems);

        Application.Host.IsOnline = true;
        farm.Runtime.Away(TimeSpan.FromSeconds(1));
        farm.Run(0.5f);
        Assert.True(farm.Save is { HCBalance: 45, IsPlayerLoggedIn: true, InboxStamp: null });
        Assert.Equal(45L, _cloud.Gems);
    }

    [Fact]
    public void GemsStillInTheAirGoUpWithTheFarm()
    {
        using var farm = _cloud.Install(LocalGems);
        Do(farm, "SignIn Ada");
        // The gems are still flying to the counter when the upload is asked for, and two frames
        // are too few for them to land. Both the cloud's gem field and the balance inside the blob
        // must already hold 47.
        farm.Execute("TestSpawnDiamond 5");
        farm.Execute("CloudSave");
        farm.Step(2);
        var blob = (byte[]?)_cloud.Sql("SELECT value FROM fields WHERE name = 'SaveBlobData'");
        Assert.Equal((LocalGems + 5L, LocalGems + 5), (_cloud.Gems, SaveBlob.Read(blob ?? [])?.GameSave.HCBalance));
    }

    [Fact]
    public void TheFarmGoesUpAsFarAsTheMomentOfTheUploadAndNotOfTheLastSave()
    {
        using var farm = _cloud.Install(LocalGems);
        Do(farm, "SignIn Ada");
        farm.Game.SaveGame();
        farm.Runtime.Clock.Advance(TimeSpan.FromMinutes(30));
        // Read with no frame between it and the upload, so it is the upload's own moment, 30
        // minutes after the last save.
        var uploaded = Clock.Now;
        farm.Execute("CloudSave");
        farm.Step(2);

        // Restored, the copy counts its time away from this stamp, so the stamp is the moment that it shows.
        var blob = (byte[]?)_cloud.Sql("SELECT value FROM fields WHERE name = 'SaveBlobData'");
        Assert.Equal(uploaded, SaveBlob.Read(blob ?? [])?.GameSave.GetWorldSave(0)?.LastSavedTime);
    }

    /// <summary>
    /// The farms are closed by then, as each is disposed at the end of its test method.
    /// </summary>
    public void Dispose() => _cloud.Dispose();

    /// <summary>
    /// Lets one frame pass before the command, and half a second after it for the cloud's answer
    /// and any message to come. Reads that a test holds back are still waiting when it returns.
    /// </summary>
    private static void Do(FarmFixture farm, string command)
    {
        farm.Step();
        farm.Execute(command);
        farm.Run(0.5f);
    }

    /// <summary>Signs in to an account that has no copy, while no save can be written, and mends the disk.</summary>
    private static void SignInWhileTheSaveCannotBeWritten(FarmFixture farm)
    {
        var obstacle = Directory.CreateDirectory(farm.PathOf($"{FarmFixture.SaveFile}.tmp"));
        Do(farm, "SignIn Ada");
        // Closes the message about the failed write, which would otherwise stay in front of the
        // next step.
        Tap(farm, "Accept");
        farm.Runtime.TakeUnhandled();
        obstacle.Delete();
    }

    /// <summary>Checks that the farm, once launched, shows as signed out and invites the player to sign in.</summary>
    private static void AssertSignedOut(FarmFixture farm)
    {
        farm.Run(0.5f);
        Assert.True(farm.ReadSaveFile() is { IsPlayerLoggedIn: false, LoginUserID: null });
        // The prompt appears for a farm that is signed out, so seeing it shows that the game
        // itself, and not just the file, takes the farm for signed out.
        Do(farm, "TryToPromptCloudSave");
        Assert.True(Hands.CanRead("Sign in to keep your farm"));
    }

    /// <summary>Has the farm of the first install, whose copy the cloud keeps, take a gift of these gems.</summary>
    private void TakeAGiftOnTheFirstInstall(int gems, bool stamped)
    {
        // UploadFromFirstInstall runs and closes its farm before this one opens. Linked and played
        // 100 longer than the copy, this farm is kept without a question, and taking the gift
        // uploads it again.
        using var first = _cloud.Install(CloudGems, Late + 100, UploadFromFirstInstall());
        Do(first, "SignIn Ada");
        Do(first, $"SendGift {gems}");
        if (!stamped)
            _cloud.Sql(Unstamp);
        Do(first, "CheckInbox");
    }

    /// <summary>
    /// An install of this farm signed in to the account, whose reads of the cloud's copy wait for
    /// <see cref="_heldCopy"/>.
    /// </summary>
    private FarmFixture SignInHoldingTheCopyBack(float playTime)
    {
        // The wrapper is stored as it is made, so a test can release the read later. The sign-in
        // is still undecided when the farm is returned, and the caller has to dispose it.
        var farm = _cloud.Install(
            LocalGems, playTime, wrap: inner => _heldCopy = new HeldReads(inner, CloudDocument.Users));
        Do(farm, "SignIn Ada");
        return farm;
    }

    /// <summary>Lets the held copy of the cloud's farm come, and takes the farm that it brings.</summary>
    private void LetTheCloudsFarmIn(FarmFixture farm)
    {
        // The wait at the start of Tap gives the released copy time to be read and its message
        // time to open.
        _heldCopy?.Release();
        Tap(farm, "Accept");
    }

    /// <summary>
    /// Both sides are compared at once, so gems that were given but not uploaded fail the test as
    /// well.
    /// </summary>
    private void AssertTheFarmAndTheCloudHold(FarmFixture farm, int gems) =>
        Assert.Equal((gems, (long)gems), (farm.Save.HCBalance, _cloud.Gems));

    /// <summary>Puts a gift of these gems in the account's inbox, and has the farm look in it.</summary>
    private static void SendAGift(FarmFixture farm, int gems)
    {
        Do(farm, $"SendGift {gems}");
        Do(farm, "CheckInbox");
    }

    /// <summary>
    /// The wait before the tap lets a popup finish opening, and the one after it lets the answer
    /// take effect.
    /// </summary>
    private static void Tap(FarmFixture farm, string target)
    {
        farm.Run(0.4f);
        farm.Hands.Tap(target);
        farm.Run(0.5f);
    }

    /// <summary>
    /// Leaves the cloud with a farm of 41 gems played for 9000 and returns the account's id, which
    /// a test passes to Install to make its farm a linked one. The assert stops a test whose cloud
    /// copy never went up.
    /// </summary>
    private string? UploadFromFirstInstall()
    {
        using var first = _cloud.Install(CloudGems, Late);
        Do(first, "SignIn Ada");
        Assert.True(first.HasSent("CloudSave:Save:Success"));
        return first.Save.LoginUserID;
    }
}
