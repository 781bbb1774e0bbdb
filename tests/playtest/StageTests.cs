/*
 * Prepares a stage through the stress runner's own game, then reads the save file back as JSON and
 * compares it with the plans of the shipped worlds. Plans and saved worlds are matched by
 * position, so both lists must keep the same order.
 */
using System.Text.Json.Nodes;
using Tillhaven.Content;
using Tillhaven.Game;

namespace Tillhaven.Playtest.Tests;

/// <summary>The saves that the stress runs start from, made in this process.</summary>
[Collection(RendererTests.InProcess)]
public sealed class StageTests
{
    // A late save is the whole of each world before its last: every parcel bought, every barn open and staffed.
    [Theory]
    [InlineData("late", 1)]
    [InlineData("last", 2)]
    public void A_late_stage_starts_with_the_worlds_before_its_last_fully_bought(string name, int lastWorld)
    {
        var plans = ShippedPlans();
        using var game = new StressedGame(seed: 3, new StressReport());
        game.Prepare(Stage.All.Single(stage => stage.Name == name));
        var worlds = JsonNode.Parse(File.ReadAllText(game.SavePath))!["GameSave"]!["WorldSaves"]!.AsArray();

        Assert.True(worlds.Count > lastWorld, $"The {name} stage never reached world {lastWorld}.");
        // Zip stops at the shorter list, so the count check above must come first. With lastWorld
        // 2 the save needs at least three worlds, and the first two are compared.
        foreach (var (plan, world) in plans.Zip(worlds).Take(lastWorld))
        {
            var bought = world!["UnlockedParcels"]!.AsArray().Select(cell => ((int)cell!["x"]!, (int)cell["y"]!));
            int staffed = world["Barns"]!.AsArray().Count(barn => barn!["WorkersUpgradesIndexes"]!.AsArray()
                .All(level => (int)level! != BarnSave.NotHired));

            // Except looks one way: a closed parcel missing from the save fails, an extra bought
            // one does not.
            Assert.Empty(plan.Parcels.Where(parcel => !parcel.IsOpen).Select(parcel => parcel.Cell).Except(bought));
            Assert.Equal(plan.Parcels.Count(parcel => parcel.All<BarnYard>().Any()), staffed);
        }
    }

    private static WorldPlan[] ShippedPlans()
    {
        using var runtime = new TestRuntime();
        return [.. WorldContent.Names.Select(world => WorldFile.Read(world, WorldContent.ShippedText(world)))];
    }
}
