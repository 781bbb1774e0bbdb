/*
 * Checks that an atomic write goes through a draft beside the target and then takes the target's
 * place, whatever was lying at the draft's path, and that a failed write cleans up after itself.
 * Each test works in a temporary folder with the target one level down and a bystander file above
 * it, so that anything written through a link shows up outside the target's folder.
 */
namespace Tillhaven.Engine.Tests;

public sealed class AtomicFileTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("tillhaven-atomic-");

    private string Target => Path.Combine(_folder.FullName, "inside", "save.json");

    private string Outside => Path.Combine(_folder.FullName, "elsewhere.json");

    public void Dispose() => _folder.Delete(recursive: true);

    [Theory]
    [InlineData("link to a file")]
    [InlineData("link to nowhere")]
    [InlineData("named pipe")]
    [InlineData("stale draft")]
    public async Task What_lies_where_the_draft_goes_is_replaced_and_never_written_through(string leftover)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Target)!);
        File.WriteAllText(Target, "old");
        File.WriteAllText(Outside, "precious");
        Leave(leftover, AtomicFile.DraftOf(Target));

        // Were it opened where it lies, a pipe would hold the write up until the wait gives in.
        await Task.Run(() => AtomicFile.WriteText(Target, "new")).WaitAsync(Patience);

        Assert.Equal("new", File.ReadAllText(Target));
        // A link moved into place would also read as "new", so the target is checked to be a plain
        // file.
        Assert.Null(new FileInfo(Target).LinkTarget);
        Assert.False(File.Exists(AtomicFile.DraftOf(Target)));
        Assert.Equal("precious", File.ReadAllText(Outside));
        // Had the write followed the dangling link, nowhere.json would now be here too.
        Assert.Equal(["elsewhere.json"], _folder.GetFiles().Select(file => file.Name));
    }

    [Fact]
    public void A_write_that_cannot_take_the_place_of_the_file_leaves_no_draft_behind()
    {
        // A folder where the file goes lets the draft be written, and then refuses the move.
        string kept = Path.Combine(Target, "kept.json");
        Directory.CreateDirectory(Target);
        File.WriteAllText(kept, "old");

        var failure = Record.Exception(() => AtomicFile.WriteText(Target, "new"));

        // The failure has to be one that IsFileFailure recognises, not just any exception.
        Assert.True(failure != null && AtomicFile.IsFileFailure(failure), $"{failure}");
        Assert.False(File.Exists(AtomicFile.DraftOf(Target)));
        Assert.Equal("old", File.ReadAllText(kept));
    }

    private void Leave(string leftover, string draft)
    {
        switch (leftover)
        {
            case "link to a file":
                File.CreateSymbolicLink(draft, Outside);
                break;
            case "link to nowhere":
                File.CreateSymbolicLink(draft, Path.Combine(_folder.FullName, "nowhere.json"));
                break;
            case "named pipe":
                SpecialFiles.MakePipe(draft);
                break;
            default:
                // The stale draft: cut-off text, as an interrupted write might leave, none of
                // which may end up in the target.
                File.WriteAllText(draft, "half a sa");
                break;
        }
    }
}
