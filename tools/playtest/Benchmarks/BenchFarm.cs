/*
 * Starts a game session on a temporary folder and brings it to states worth measuring. The
 * constructor steps the session until the farm is reached, or throws. BuyEverything and
 * GoToBusiestField then build the game up, and Harvest keeps a farmer at work on one field while
 * the caller decides what a frame does. The static members read the running game through its
 * singletons, so they need a living BenchFarm.
 */
using Tillhaven.Desktop;
using Tillhaven.Game;

namespace Tillhaven.Playtest;

/// <summary>A new game in a scratch folder, at its first playable frame, with shortcuts to a busy one.</summary>
public sealed class BenchFarm : IDisposable
{
    private const float SettlingSeconds = 2;
    private const int FramesPerDraw = 90;

    /// <summary>Fixed, so that every run plays the same game.</summary>
    private static readonly DateTimeOffset Launch = new(2026, 6, 1, 9, 0, 0, TimeSpan.Zero);

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("tillhaven-bench-");

    public BenchFarm(bool hasWindow = false, bool isRealTime = false)
    {
        Session = new Session(new SessionOptions
        {
            DataFolder = _folder.FullName,
            Now = Launch,
            Settings = new() { ConsentRequired = false },
            HasWindow = hasWindow,
            HasSplash = false,
            IsRealTime = isRealTime,
            Listener = SessionOptions.PrintProblems,
        });
        if (!isRealTime)
            Session.FramesPerDraw = FramesPerDraw;
        Hands = new Hands(Session.Step);
        if (!Hands.TryReachFarm())
            throw new StepFailedException("The farm was not reached.");
    }

    public static WorldController Worlds => WorldController.Instance;

    public static double ResidentMegabytes => Megabytes(Environment.WorkingSet);

    public Session Session { get; }

    public Hands Hands { get; }

    public GameWindow Window => Session.Window ?? throw new InvalidOperationException("This farm has no window.");

    /// <summary>
    /// A mesh shared by several visible renderers counts once for each of them.
    /// </summary>
    private static int TrianglesInView => Scenes.Root.GetAllInChildren<MeshRenderer>()
        .Where(renderer => renderer.IsVisible).Sum(renderer => renderer.Mesh.TriangleCount);

    /// <summary>
    /// Decimal megabytes to one place: 123,456,789 bytes give 123.5.
    /// </summary>
    public static double Megabytes(long bytes) => Math.Round(bytes / 1e6, 1);

    /// <summary>Keeps a field ripe and reaps it by pointer, with <paramref name="stepFrame"/> for a frame.</summary>
    public static void Harvest(Field field, float seconds, Action stepFrame)
    {
        // The loop ends by this clock alone, so stepFrame has to advance the game.
        double end = Time.UnscaledElapsed + seconds;
        var farmer = new Farmer(new Hands(stepFrame)) { IsDone = () => Time.UnscaledElapsed >= end };
        while (!farmer.IsDone())
        {
            // Done before each chore, so that the farmer finds a crop to reap; if the chore still
            // fails, he shuffles and the loop tries again.
            Ripen(field);
            if (!new FieldChore(field).Run(farmer, new Journal(_ => { })))
                farmer.Shuffle();
        }
    }

    /// <summary>Goes to a world, and there opens every parcel and hires every worker.</summary>
    public void BuyEverything(int world)
    {
        TutoManager.Instance.SkipTutorial();
        Worlds.ChangeWorld(world);
        // Gives the change of world time to finish before UnlockAll acts on the current world; the
        // second wait does the same for the opened parcels before the barns are maxed.
        Hands.Wait(SettlingSeconds);
        Worlds.UnlockAll();
        Hands.Wait(SettlingSeconds);
        DevConsole.Execute("MaxAllBarns");
    }

    /// <summary>Buys every world, and stands on the field from which the most triangles are in view.</summary>
    public Field GoToBusiestField()
    {
        // Holds indices, since the tour ends in the last world and the busiest one is entered
        // anew, where its field is looked up again.
        var views = new List<(int World, int Field, int Triangles)>();
        for (int world = 0; world < Worlds.WorldDescs.Length; world++)
        {
            BuyEverything(world);
            for (int field = 0; field < Worlds.Fields.Count; field++)
            {
                if (StandOn(Worlds.Fields[field]).FieldCells.Count > 0)
                    views.Add((world, field, TrianglesInView));
            }
        }

        // The first of equal views wins. If no field had any cells, MaxBy throws, because the
        // tuple is a value type.
        var busiest = views.MaxBy(view => view.Triangles);
        BuyEverything(busiest.World);
        return StandOn(Worlds.Fields[busiest.Field]);
    }

    public void Dispose()
    {
        // The session ends first, so that it no longer uses the folder when that is deleted.
        Session.Dispose();
        _folder.Delete(recursive: true);
    }

    private static void Ripen(Field field)
    {
        // The order matters: completing the state after Harvest may bring the field to Water,
        // which the second pass then completes in the same call.
        foreach (var work in (ReadOnlySpan<Field.State>)[Field.After(Field.State.Harvest), Field.State.Water])
        {
            if (field.FieldState == work)
                field.CompleteState(work, force: false);
        }
    }

    private Field StandOn(Field field)
    {
        Farmer.Player.Node.Position = field.Node.Position.WithY(0);
        CameraRig.Instance.Init(Farmer.Player.Node);
        Hands.Wait(SettlingSeconds / 2);
        // Ripens all the world's fields, not just this one, because their crops may be in view
        // too; the wait after it lets them settle before the triangles are counted.
        Worlds.Fields.ForEach(Ripen);
        Hands.Wait(SettlingSeconds / 2);
        new Interruptions(Hands).Dismiss();
        return field;
    }
}
