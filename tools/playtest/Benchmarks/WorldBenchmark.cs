using System.CommandLine;
using System.Diagnostics;
using System.Text.Json.Nodes;
using Tillhaven.Framework;
using Tillhaven.Game;

namespace Tillhaven.Playtest;

/// <summary>
/// Shows, for each world, that sleeping land costs next to nothing, and how long the change to it holds the game up.
/// </summary>
public sealed class WorldBenchmark : Command
{
    /// <summary>The third from the west, so that sections sleep on both sides of the three that are awake.</summary>
    private const int PlayersSection = 2;

    private const int SettlingFrames = 600;
    private const int MeasuredFrames = 3600;

    /// <summary>A change takes two frames, and the new land is dressed at the end of the next.</summary>
    private const int ChangeFrames = 4;

    public WorldBenchmark()
        : base("worlds", "Measures a step in each world, part open and all open, and the change to it.") =>
        SetAction(_ => Run());

    private static WorldController Worlds => WorldController.Instance;

    private static void Run()
    {
        var folder = Directory.CreateTempSubdirectory("tillhaven-worlds-");
        try
        {
            using var session = new Session(new SessionOptions
            {
                DataFolder = folder.FullName,
                Now = TimeProvider.System.GetUtcNow(),
                Settings = new() { ConsentRequired = false },
                HasSplash = false,
            });
            while (!GameManagerBase.IsGameInitialized)
                session.Step();

            TutoManager.Instance.SkipTutorial();
            foreach (int world in Enumerable.Range(0, Worlds.WorldDescs.Length))
                Console.WriteLine(Measure(session, world).ToJsonString());
        }
        finally
        {
            folder.Delete(recursive: true);
        }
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
            ["three_sections_step_ms"] = Math.Round(three, 3),
            ["all_open_step_ms"] = Math.Round(all, 3),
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
        var steps = Enumerable.Range(0, MeasuredFrames).Select(_ => session.StepMeasured().Milliseconds);
        return steps.Order().ElementAt(MeasuredFrames / 2);
    }

    private static void Step(Session session, int frames)
    {
        for (int i = 0; i < frames; i++)
            session.Step();
    }
}
