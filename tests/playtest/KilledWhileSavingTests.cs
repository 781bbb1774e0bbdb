/*
 * Kills the playtest again and again while it saves, and checks that the save can be read at every
 * look and that play goes on from it. One task floods the game with commands while the test polls
 * the file, until enough gems have arrived and the process is killed.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Tillhaven.Playtest.Tests;

public sealed class KilledWhileSavingTests : IDisposable
{
    private const int Kills = 6;
    private const int SavesBeforeKill = 20;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly GameInstall _install = new();

    public void Dispose() => _install.Dispose();

    [Fact]
    public async Task The_save_is_whole_at_every_moment_and_the_next_launch_goes_on_from_it()
    {
        // Makes the first save, without which ReadGems would have no file to open.
        _install.Play("AddHC 1");
        for (int kill = 0; kill < Kills; kill++)
            await KillWhileSaving(gemsToReach: ReadGems() + SavesBeforeKill);

        int gems = ReadGems();
        _install.Play("AddHC 1");

        Assert.Equal(gems + 1, ReadGems());
        // No half-written file may stay behind next to the save.
        Assert.Equal([_install.SavePath], Directory.GetFiles(_install.DataFolder, "save*"));
    }

    private static async Task KeepAddingGems(Process game)
    {
        try
        {
            while (true)
                await game.StandardInput.WriteLineAsync("AddHC 1");
        }
        catch (IOException)
        {
            // The pipe breaks when the game dies, which is how this ends.
        }
    }

    // Every gem is a save. Each read on the way finds the file as a kill at that moment would have left it.
    private async Task KillWhileSaving(int gemsToReach)
    {
        using var game = _install.StartPlaytest();
        // Reading all along keeps the pipe from filling up, which would block the game in the
        // middle of its output.
        var log = game.StandardOutput.ReadToEndAsync();
        var script = Task.Run(() => KeepAddingGems(game));
        try
        {
            // A timeout or an early exit also ends the wait; the assertion at the end tells them
            // from success. A torn save makes ReadGems throw here.
            SpinWait.SpinUntil(() => game.HasExited || ReadGems() >= gemsToReach, Patience);
        }
        finally
        {
            game.Kill();
            // The script's task ends only once the pipe is broken, so the kill has to come first.
            await Task.WhenAll(game.WaitForExitAsync(), script);
        }

        Assert.True(ReadGems() >= gemsToReach, await log);
    }

    private int ReadGems() =>
        JsonNode.Parse(File.ReadAllText(_install.SavePath))?["GameSave"]?["HCBalance"]?.GetValue<int>() ?? 0;
}
