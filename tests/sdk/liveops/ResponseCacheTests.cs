/*
 * Checks that the cache of the last response and its override file keeps the two together on the
 * disk, whatever happens during a save. Pair builds a response worth OldCoins or NewCoins, Save
 * writes it through a disk that may fail, and Load reads it back through the default one. Describe
 * turns the outcome into a letter, so a whole run of attempts can be matched as a string. The
 * tests share a real folder, and the two disks at the end stand in for a killed process and for a
 * file that cannot be deleted.
 */
using System.Security.Cryptography;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Vorn.Sdk.LiveOps;
using static Vorn.Sdk.Tests.OverrideFile;

namespace Vorn.Sdk.Tests;

/// <summary>The last response and its override file, as the next launch finds them on the disk.</summary>
public sealed class ResponseCacheTests : IDisposable
{
    /// <summary>
    /// The two amounts have to differ, as Describe tells the responses apart by them.
    /// </summary>
    private const long OldCoins = 1;
    private const long NewCoins = 2;

    private readonly TestRuntime _runtime = new();
    private readonly RecordingLogger _logger = new();

    /// <summary>
    /// The tests delete and list this folder themselves, so it must be the one that the cache
    /// writes to.
    /// </summary>
    private static string Folder => TargetDirectory.Persistent.ToPath("LiveOps");

    public void Dispose() => _runtime.Dispose();

    /// <param name="oldHasFile">Whether the response saved before names an override file; null: there is none.</param>
    [Theory]
    [InlineData(null, false)]
    [InlineData(null, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void ASaveCutShortAtAnyStepLeavesTheOldValuesOrTheNew(bool? oldHasFile, bool newHasFile)
    {
        string found = "";
        // Cuts the save before its first change, then before its second, and so on. The loop ends
        // with the first save that runs to its end, so the number of changes need not be known
        // here.
        for (int step = 1; ; step++)
        {
            // Every round starts from the same state; files left by the round before would hide
            // what this cut does.
            if (Directory.Exists(Folder))
                Directory.Delete(Folder, recursive: true);
            if (oldHasFile is { } hasFile)
                Assert.True(Save(IFileSystem.Default, OldCoins, hasFile));

            var disk = new CutShortDisk(step);
            // The result is not checked, as a save that was cut may well fail; what counts is what
            // the next load finds.
            Save(disk, NewCoins, newHasFile);
            found += Describe(Load());
            // Tested after the load, so the uncut save adds its letter too and the string has to
            // end in n.
            if (!disk.IsCut)
                break;
        }

        // o: the old values, n: the new ones, -: none at all.
        Assert.Matches(oldHasFile == null ? "^-*n+$" : "^o*n+$", found);
        // Looks at the folder as the last, uncut round leaves it: a finished save keeps no drafts.
        Assert.Empty(Directory.GetFiles(Folder, "*.temp"));
    }

    [Fact]
    public void AResponseThatAnEarlierVersionLeftAsADraftIsTakenUpWithoutTheOverrideFileItReplaced()
    {
        // That version cut short here, saving a response without a file over one with a file.
        Assert.True(Save(IFileSystem.Default, OldCoins, hasFile: true));
        // Builds the state by hand: the new response lies in the draft, the old one is gone, and
        // the old override file is still there.
        string response = Path.Combine(Folder, "remote-config-cache.json");
        File.WriteAllText(response + ".temp", JsonConvert.SerializeObject(Pair(NewCoins, hasFile: false).Data));
        File.Delete(response);

        Assert.Equal("n", Describe(Load()));
        // The first load has to give the draft its final name and delete the old override file.
        // The second load then finds an ordinary saved response.
        Assert.Equal(["remote-config-cache.json"], Directory.GetFiles(Folder).Select(Path.GetFileName));
        Assert.Equal("n", Describe(Load()));
        Assert.Empty(_logger.Complaints);
    }

    [Fact]
    public void ASaveThatCannotRemoveTheOverrideFileItDropsFailsAndKeepsTheOldPair()
    {
        Assert.True(Save(IFileSystem.Default, OldCoins, hasFile: true));

        // The new response has no override file, so the old one must go. As it cannot be deleted,
        // the save has to report failure and leave the old response with its file.
        Assert.False(Save(new KeepingDisk(".bin"), NewCoins, hasFile: false));
        Assert.Equal("o", Describe(Load()));
        Assert.Contains(
            _logger.Complaints, complaint => complaint.StartsWith("Error: Failed to save LiveOpsConfig to cache. "));
    }

    private static (ConfigResponseData Data, Overrides? Overrides) Pair(long coins, bool hasFile)
    {
        // The coins are the same in the response and in the override file, so a matching pair
        // gives one answer wherever the value is taken from.
        ConfigGroup[] groups = [new("general", $"h{coins}", "general", new JObject { ["COINS"] = coins })];
        if (!hasFile)
            return (new ConfigResponseData { ConfigGroups = groups }, null);

        // The hash is taken from the very bytes of this file, which ties the response to it and to
        // no other content.
        byte[] file = Write([Segment(0, Group("general", [Long("COINS", coins)]))]);
        var data = new ConfigResponseData
        {
            CdnFileUrl = $"http://127.0.0.1/{coins}.bin",
            CdnFileMd5Hash = Convert.ToHexString(MD5.HashData(file)),
            ConfigGroups = groups,
        };
        return (data, new Overrides(file));
    }

    private static string Describe(StoredResponse stored)
    {
        // Both parts have to be missing to count as nothing; half a pair goes on to Decode.
        if (stored is { Data: null, Overrides: null })
            return "-";

        try
        {
            var data = stored.Decode(ConfigSource.LocalCache).LiveOpsData;
            // Anything but NewCoins counts as old, missing groups included.
            return data.ConfigGroups?[0].Variables["COINS"].Value<long>() == NewCoins ? "n" : "o";
        }
        catch (InvalidDataException refusal)
        {
            // A refused pair gives its message in brackets, which fits neither pattern of the
            // cut-short test and shows the reason in its failure.
            return $"[{refusal.Message}]";
        }
    }

    private bool Save(IFileSystem disk, long coins, bool hasFile)
    {
        var (data, overrides) = Pair(coins, hasFile);
        // Save and Load each make a new cache, so nothing held in memory can stand in for what is
        // on the disk.
        return _runtime.Finish(new LiveOpsResponseCache(disk, _logger).Save(data, overrides));
    }

    private StoredResponse Load() => _runtime.Finish(new LiveOpsResponseCache(IFileSystem.Default, _logger).Load());

    /// <summary>A disk that cannot delete the files whose names end so, as when another program holds one.</summary>
    private sealed class KeepingDisk(string ending) : DiskStandIn
    {
        /// <summary>
        /// Answers false without touching the disk, and does not throw.
        /// </summary>
        public override bool DeleteFile(string relativeFilePath, TargetDirectory targetDirectory) =>
            !relativeFilePath.EndsWith(ending) && base.DeleteFile(relativeFilePath, targetDirectory);
    }

    /// <summary>The disk of a process that is killed before the given change of the disk, counted from 1.</summary>
    private sealed class CutShortDisk(int step) : DiskStandIn
    {
        /// <summary>
        /// Counts the changes that were refused as well, so once the step is reached each later
        /// change fails too.
        /// </summary>
        private int _changes;

        public bool IsCut => _changes >= step;

        public override bool DeleteFile(string relativeFilePath, TargetDirectory targetDirectory) =>
            Change(() => base.DeleteFile(relativeFilePath, targetDirectory));

        /// <summary>
        /// The opening counts as one change; what is then written to the stream is not counted.
        /// </summary>
        public override IFileWriterStream OpenWritingStream(
            string absoluteFilePath, FileMode fileMode, FileShare fileShare) =>
            Change(() => base.OpenWritingStream(absoluteFilePath, fileMode, fileShare));

        public override void MoveFile(string sourceFileName, string destFileName) =>
            Change(() => base.MoveFile(sourceFileName, destFileName));

        public override void WriteTextFile(
            string relativeFilePath, TargetDirectory targetDirectory, string contents, bool useTwoStepSave) =>
            Change(() => base.WriteTextFile(relativeFilePath, targetDirectory, contents, useTwoStepSave));

        /// <summary>
        /// Lets methods without a result share the counting below. The lambda returns a value, so
        /// it binds to the generic overload and not to this one again.
        /// </summary>
        private void Change(Action change) => Change(() =>
        {
            change();
            return true;
        });

        /// <summary>
        /// With step 3, the first two changes go through and the third throws before it touches the
        /// disk.
        /// </summary>
        private T Change<T>(Func<T> change) =>
            ++_changes < step ? change() : throw new IOException("The process is gone.");
    }
}
