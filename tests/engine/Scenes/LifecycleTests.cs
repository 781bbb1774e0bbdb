/*
 * Checks the order in which scenes, nodes and components come to life and go, and how the runtime
 * runs start hooks, scene loads, routines, posted work and preferences. Most lifecycle tests hang
 * a Probe on a node; all probes write to the shared _calls list, and TakeCalls turns that into one
 * string and empties it, so each assertion sees just what happened since the last take. Time
 * passes only through the runtime's Step, Run and Finish, and Relaunch stands for closing and
 * reopening the game.
 */
namespace Tillhaven.Engine.Tests;

public sealed class LifecycleTests : IDisposable
{
    private readonly TestRuntime _run = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_scene_is_all_created_then_enabled_then_started_and_hidden_nodes_wait()
    {
        Scenes.Register("First", root =>
        {
            Probed(root, "a");
            Probed(root, "b");
            root.AddChild(new Node("hidden") { IsActiveSelf = false }).Add(new Probe(_calls));
        });

        _run.Runtime.Start();
        _run.Step();
        Assert.Equal("a create,b create,a enable,b enable,a start,b start,a update,b update", TakeCalls());

        // Activating the node creates and enables its probe within the call itself. No start is
        // listed, since no frame has been stepped since.
        Scenes.Root.Require("hidden").SetActive(true);
        Assert.Equal("hidden create,hidden enable", TakeCalls());
        Scenes.Root.SetActive(false);
        Assert.Equal("a disable,b disable,hidden disable", TakeCalls());
    }

    [Fact]
    public void Start_hooks_run_by_stage_around_the_opening_of_the_first_scene()
    {
        // The hooks are added in reverse, so the expected order can only come from their stages
        // and not from the order of adding.
        foreach (var stage in Enumerable.Reverse(Enum.GetValues<StartStage>()))
            StartHooks.Add(stage, () => _calls.Add($"{stage}"));
        Scenes.Register("First", root => Probed(root, "a"));

        _run.Runtime.Start();
        _run.Step();

        Assert.Equal(
            "Load,BeforeSplash,BeforeFirstScene,a create,a enable,AfterFirstScene,a start,a update", TakeCalls());
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_takes_the_children()
    {
        var parent = Probed(Scenes.Root, "parent");
        var child = Probed(parent.Node, "child");
        _run.Step();
        // Drops the calls from creation to the first update, which are not under test here.
        TakeCalls();

        parent.Node.Destroy();
        Assert.True(child.IsAlive());
        _run.Step();

        // Both nodes still get this frame's update. All are then disabled before any is destroyed,
        // parents ahead of children.
        Assert.Equal(
            "parent update,child update,parent disable,child disable,parent destroy,child destroy", TakeCalls());
        Assert.False(child.IsAlive());
        Assert.Empty(Scenes.Root.Children);
    }

    [Fact]
    public void An_exception_ends_only_the_call_that_threw()
    {
        Probed(Scenes.Root, "broken").Updating = () => throw new InvalidOperationException("step");
        // Added after the broken probe, so its update shows that the loop went on past the
        // exception.
        Probed(Scenes.Root, "sound");
        Tween.Delay(0, () => throw new InvalidOperationException("tween"));
        MainThread.Post(() => throw new InvalidOperationException("post"));
        Task.FromException(new InvalidOperationException("task")).Detach();

        _run.Step();

        Assert.Contains("sound update", _calls);
        Assert.Equal(4, _run.TakeUnhandled().Length);
    }

    [Fact]
    public void A_load_can_be_held_and_replaces_all_but_the_persistent_nodes()
    {
        Scenes.Register("First", root => Probed(root, "old"));
        Scenes.Register("Second", root => Probed(root, "new"));
        _run.Runtime.Start();
        var survivor = Scenes.PersistentRoot.AddChild("survivor");

        var load = Scenes.Load("Second");
        // Held before the first step, so the load gets as far as ReadyProgress and waits there
        // with the first scene still open.
        load.MayOpen = false;
        _run.Step(5);
        Assert.Equal(("First", SceneLoad.ReadyProgress), (Scenes.ActiveName, load.Progress));

        TakeCalls();
        load.MayOpen = true;
        _run.Step();
        Assert.Equal("old disable,old destroy,new create,new enable,new start,new update", TakeCalls());
        Assert.True(load.IsDone && survivor.IsActive);
    }

    [Fact]
    public void Routines_follow_their_own_kind_of_time_and_end_with_their_node()
    {
        var owner = Probed(Scenes.Root, "owner");
        var done = new List<string>();
        owner.StartRoutine(After(Wait.Seconds(0.5f), "scaled"));
        owner.StartRoutine(After(Wait.RealSeconds(0.5f), "real"));
        owner.StartRoutine(After(Wait.RealSeconds(5), "cut short"));
        owner.StartRoutine(After(Wait.EndOfFrame, "end of frame"));
        // A post made from within a post is expected to run in the same frame, ahead of the
        // end-of-frame routine.
        MainThread.Post(() => MainThread.Post(() => done.Add("posted")));

        // With time stopped, only the waits that do not depend on scaled time can finish, so
        // "scaled" must be missing from the list below.
        Time.Scale = 0;
        _run.Run(1);
        Assert.Equal(["posted", "end of frame", "real"], done);

        Time.Scale = 1;
        _run.Run(1);
        // Switching the node off ends its remaining routine, and switching it on again does not
        // revive it. The five-second wait would otherwise be over by the end of the next run and
        // come last in the list.
        owner.Node.SetActive(false);
        owner.Node.SetActive(true);
        _run.Run(5);
        Assert.Equal("scaled", done[^1]);

        IEnumerator<Wait> After(Wait wait, string name)
        {
            yield return wait;
            done.Add(name);
        }
    }

    [Fact]
    public void Background_work_lands_on_the_main_thread_in_a_predictable_frame()
    {
        // The sleeps take real time on a background thread and must not shift the result. At 60
        // frames a second, 0.99 seconds is 59.4 frames, so the work resumes in frame 60.
        Assert.Equal((true, 60), _run.Finish(Work()));

        static async Task<(bool, int)> Work()
        {
            await Background.Run(async () =>
            {
                Thread.Sleep(50);
                await Clock.Delay(TimeSpan.FromSeconds(0.99));
                Thread.Sleep(50);
            });
            return (MainThread.IsCurrent, Time.Frame);
        }
    }

    [Fact]
    public void Changing_parent_keeps_the_world_pose_and_yaw_turns_forward_to_the_right()
    {
        var parent = Scenes.Root.AddChild(new Node("parent")
        {
            LocalPosition = new Vector3(1, 2, 3),
            LocalAngles = new Vector3(0, 90, 0),
            LocalScale = new Vector3(2),
        });
        var node =
            Scenes.Root.AddChild(new Node("node") { LocalPosition = new(5, 2, 3), LocalAngles = new(20, 30, 40) });

        node.SetParent(parent);

        Near.Equal(Vector3.UnitX, parent.Forward);
        // The node lies 4 units along X from its parent, which is the parent's forward after the
        // 90 degree yaw. Halved by the parent's scale of 2, that becomes 2 along local Z.
        Near.Equal(new Vector3(0, 0, 2), node.LocalPosition);
        Near.Equal(new Vector3(20, 30, 40), node.Angles);
        Near.Equal(Vector3.One, node.WorldScale);
    }

    [Fact]
    public void Preferences_survive_a_crash_after_the_frame_and_a_damaged_file_starts_afresh()
    {
        Preferences.Set("count", 3);
        Preferences.Set("name", "Ada");
        _run.Step();
        // Nothing but the step above has had a chance to save, so the values must have been
        // written by the end of the frame.
        _run.Relaunch(crash: true);
        Assert.Equal((3, "Ada"), (Preferences.GetInt("count"), Preferences.GetString("name")));
        // A text read as a number gives the fallback.
        Assert.Equal(-1, Preferences.GetInt("name", -1));

        _run.Runtime.Quit();
        // Written after Quit, so that the cut-off JSON replaces whatever the session had saved.
        File.WriteAllText(Path.Combine(_run.DataFolder, Preferences.FileName), "{\"count\": ");
        _run.Relaunch(crash: true);
        Assert.False(Preferences.Has("count"));
    }

    /// <summary>A float beyond its range would read as infinite, which no value set can be.</summary>
    [Fact]
    public void A_preferred_number_beyond_its_type_reads_as_the_fallback()
    {
        _run.Runtime.Quit();
        // Both are valid JSON numbers, but a float ends near 3.4e38 and an int at 2147483647.
        File.WriteAllText(Path.Combine(_run.DataFolder, Preferences.FileName), """{"ratio":-1e39,"count":1e10}""");
        _run.Relaunch(crash: true);

        Assert.Equal((2f, 5), (Preferences.GetFloat("ratio", 2), Preferences.GetInt("count", 5)));
    }

    [Fact]
    public void Preferences_that_could_not_be_saved_are_saved_once_the_disk_allows()
    {
        string draft = AtomicFile.DraftOf(Path.Combine(_run.DataFolder, Preferences.FileName));
        // A folder in the draft's place makes each save fail until it is deleted below.
        Directory.CreateDirectory(draft);
        Preferences.Set("count", 3);
        _run.Step(2);
        Directory.Delete(draft);

        _run.Relaunch();

        Assert.Equal(3, Preferences.GetInt("count"));
        // Two frames pass while saving is blocked, yet the failure is logged just once.
        Assert.Single(_run.Logged, entry => entry.Kind == LogKind.Error);
    }

    [Fact]
    public void Preferences_changed_after_the_data_folder_was_removed_are_saved_in_it_made_again()
    {
        Directory.Delete(_run.DataFolder, recursive: true);
        Preferences.Set("count", 3);
        _run.Step();

        _run.Relaunch(crash: true);

        Assert.Equal(3, Preferences.GetInt("count"));
    }

    private Probe Probed(Node parent, string name) => parent.AddChild(name).Add(new Probe(_calls));

    private string TakeCalls()
    {
        string calls = string.Join(',', _calls);
        _calls.Clear();
        return calls;
    }

    private sealed class Probe(List<string> calls) : Component, IUpdatable
    {
        public Action? Updating { get; set; }

        public void Update()
        {
            // Noted before the test's own action runs, so an update that throws is still on
            // record.
            Note("update");
            Updating?.Invoke();
        }

        protected override void OnCreate() => Note("create");

        protected override void OnEnable() => Note("enable");

        protected override void OnStart() => Note("start");

        protected override void OnDisable() => Note("disable");

        protected override void OnDestroy() => Note("destroy");

        private void Note(string step) => calls.Add($"{Node.Name} {step}");
    }
}
