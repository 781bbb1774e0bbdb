using System.Text.Json.Nodes;

namespace Tillhaven.Playtest;

/// <summary>Follows memory, with a window, through a long game from a new save and then from world to world.</summary>
public static class MemoryBenchmark
{
    private const int Readings = 4;
    private const int WorldChanges = 21;
    private const float SecondsInAWorld = 3;

    public static IEnumerable<JsonObject> Run(int minutes)
    {
        using var farm = new BenchFarm(hasWindow: true);
        var player = new Autoplayer(farm.Hands, _ => { });
        for (int reading = 1; reading <= Readings; reading++)
        {
            player.Play(minutes * 60f / Readings);
            yield return Read($"{(float)minutes * reading / Readings} minutes");
        }

        int worlds = BenchFarm.Worlds.WorldDescs.Length;
        for (int world = 0; world < worlds; world++)
            farm.BuyEverything(world);

        // Whole rounds, so that the readings are taken in the same world.
        yield return Read("buying every world");
        for (int change = 0; change < WorldChanges; change++)
        {
            BenchFarm.Worlds.ChangeWorld(change % worlds);
            farm.Hands.Wait(SecondsInAWorld);
            if (change + 1 == worlds || change + 1 == WorldChanges)
                yield return Read($"{change + 1} world changes");
        }
    }

    private static JsonObject Read(string after) => new()
    {
        ["after"] = after,
        ["resident_mb"] = BenchFarm.ResidentMegabytes,
        ["heap_mb"] = BenchFarm.Megabytes(GC.GetGCMemoryInfo().TotalCommittedBytes),
        ["live_mb"] = BenchFarm.Megabytes(GC.GetTotalMemory(forceFullCollection: true)),
    };
}
