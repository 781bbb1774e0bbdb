using System.Diagnostics;
using System.Text.Json.Nodes;
using Tillhaven.Game;

namespace Tillhaven.Playtest;

/// <summary>
/// Shows, for each world, that sleeping land costs next to nothing, and how long the change to it holds the game up.
/// </summary>
public static class WorldBenchmark
{
    /// <summary>The third from the west, so that sections sleep on both sides of the three that are awake.</summary>
    private const int PlayersSection = 2;

    private const int SettlingFrames = 600;
    private const int MeasuredFrames = 3600;

    /// <summary>A change takes two frames, and the new land is dressed at the end of the next.</summary>
    private const int ChangeFrames = 4;

    private static WorldController Worlds => WorldController.Instance;

    public static IEnumerable<JsonObject> Run()
    {
        using var farm = new BenchFarm();
        TutoManager.Instance.SkipTutorial();
        for (int world = 0; world < Worlds.WorldDescs.Length; world++)
            yield return Measure(farm.Session, world);
    }

    private static JsonObject Measure(Session session, int world)
    {
        long firstChange = TimeChange(session, world);
        var sections = Worlds.Sections;
        double three = TimeStep(session, sections[(PlayersSection - 1)..(PlayersSection + 2)].Select(one => one.Node));
        double all = TimeStep(session, [Worlds.CurrentWorld.Node]);
        return new JsonObject
        {
            ["world"] = Worlds.WorldDescs[world].ID,
            ["three_sections_step_ms"] = three,
            ["all_open_step_ms"] = all,
            ["ratio"] = Math.Round(all / three, 2),
            ["first_change_ms"] = firstChange,
            ["all_open_change_ms"] = TimeChange(session, world),
        };
    }

    private static long TimeChange(Session session, int world)
    {
        var watch = Stopwatch.StartNew();
        Worlds.ChangeWorld(world);
        Step(session, ChangeFrames);
        return watch.ElapsedMilliseconds;
    }

    /// <summary>Opens the parcels under these nodes, and gives the median step with the player beside a barn.</summary>
    private static double TimeStep(Session session, IEnumerable<Node> land)
    {
        foreach (var parcel in land.SelectMany(node => node.GetAllInChildren<Parcel>(includeInactive: true)))
            parcel.Unlock(fromInit: false);

        var barn = Worlds.Sections[PlayersSection].SectionBarn ?? throw new InvalidDataException("No barn.");
        GameController.Instance.Player.Node.Position = barn.Parcel.Node.Position - Vector3.UnitZ * Parcel.Size;
        Step(session, SettlingFrames);
        var steps = new Measurement();
        for (int i = 0; i < MeasuredFrames; i++)
            steps.Add(Measurement.StepTime, session.StepMeasured().Milliseconds);
        return steps.Median(Measurement.StepTime);
    }

    private static void Step(Session session, int frames)
    {
        for (int i = 0; i < frames; i++)
            session.Step();
    }
}
