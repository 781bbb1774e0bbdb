/*
 * Plays tweens, sequences and delayed calls by stepping a TestRuntime, then reads the node they
 * move or a list that their callbacks wrote to. Run advances by seconds and Step by frames, so the
 * expected numbers follow from the time elapsed and the ease. The runtime field stands before the
 * node field because initialisers run in that order and the node is added to Scenes.Root.
 */
namespace Tillhaven.Engine.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly TestRuntime _run = new();
    private readonly Node _node = Scenes.Root.AddChild("node");

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Every_ease_runs_from_zero_to_one_without_a_jump()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // A thousandth of the way may move the value by less than 0.05, so a break in a curve
            // shows up as one larger difference.
            for (int i = 0; i < 1000; i++)
                Assert.True(Math.Abs(ease.At((i + 1) / 1000f) - ease.At(i / 1000f)) < 0.05f, $"{ease} at {i}");
        }
    }

    [Fact]
    public void A_delayed_tween_reads_its_start_when_it_starts()
    {
        _node.TweenX(10, 1).Ease(Ease.Linear).After(1);
        _node.Position = new Vector3(6, 0, 0);

        // One second is the delay and the other half is half the tween, so from 6 towards 10 it
        // reaches 8. A start read at creation, 0, would give 5.
        _run.Run(1.5f);

        Assert.Equal(8, _node.Position.X, 0.01f);
    }

    [Fact]
    public void Only_delayed_calls_ignore_the_time_scale()
    {
        bool wasCalled = false;
        _node.TweenX(10, 0.5f);
        Tween.Delay(0.5f, () => wasCalled = true);

        Time.Scale = 0;
        _run.Run(0.5f);

        Assert.Equal((true, 0f), (wasCalled, _node.Position.X));
    }

    [Fact]
    public void A_zero_delay_fires_before_the_next_update_or_in_the_frame_of_the_tween_that_asks_for_it()
    {
        var seen = new List<string>();
        Scenes.Root.AddChild("ticker").Add(new Ticker(() =>
        {
            seen.Add($"update {Time.Frame}");
            // Updates come after tweens within a frame, so this call waits for frame 2 but still
            // precedes that frame's update.
            if (Time.Frame == 1)
                Tween.Delay(0, () => seen.Add($"asked by an update {Time.Frame}"));
        }));
        // Lasts two frames, so it completes in frame 2, and the delay it asks for must fire in
        // that same frame.
        _node.TweenX(1, 2 * Time.UnscaledDelta)
            .OnComplete(() => Tween.Delay(0, () => seen.Add($"asked by a tween {Time.Frame}")));

        _run.Step(3);

        Assert.Equal(["update 1", "asked by an update 2", "asked by a tween 2", "update 2", "update 3"], seen);
    }

    [Fact]
    public void A_link_outlasts_hiding_but_not_destruction_and_an_old_handle_is_harmless()
    {
        var owner = Scenes.Root.AddChild("owner");
        var old = _node.TweenX(10, 9).LinkTo(owner).OnComplete(() => Assert.Fail("Completed"));
        owner.SetActive(false);
        _run.Step();
        Assert.True(old.IsActive);

        owner.Destroy();
        _run.Step(2);
        // Created once the linked tween is gone; killing through the old handle must leave this
        // one alone, even if it took over the old one's storage.
        var reused = _node.TweenX(3, 1);
        old.Kill();
        Assert.True(reused.IsActive);

        // Completing jumps to the end value, 3. Were the linked tween still alive, its OnComplete
        // would fail the test here.
        _node.KillTweens(complete: true);
        Assert.Equal(3, _node.Position.X);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_sequence_plays_in_order_whether_stepped_or_completed(bool isCompleted)
    {
        var seen = new List<string>();
        // The joined tween starts with the one before it, so at 1 s the node is at 2,5. The
        // interval lasts until 2 s, and the relative move then adds 3 to 2. The call inserted at
        // 0.2 s comes first although it is added last.
        var sequence = Tween.Sequence()
            .Append(_node.TweenX(2, 1))
            .Join(_node.TweenY(5, 0.5f))
            .AppendCallback(() => seen.Add($"at {_node.Position.X},{_node.Position.Y}"))
            .AppendInterval(1)
            .Append(_node.TweenX(3, 1).Relative())
            .Insert(0.2f, Tween.Delay(0, () => seen.Add("early")))
            .OnComplete(() => seen.Add($"ended at {_node.Position.X}"));

        if (isCompleted)
            sequence.Complete();
        else
            _run.Run(3);

        Assert.Equal(["early", "at 2,5", "ended at 5"], seen);
    }

    [Theory]
    [InlineData(LoopKind.Restart, 1)]
    [InlineData(LoopKind.Yoyo, 3)]
    public void Loops_repeat_tweens_and_sequences_alike(LoopKind kind, float expected)
    {
        _node.TweenX(4, 1).Ease(Ease.Linear).Loops(Tween.Forever, kind);
        Tween.Sequence()
            .Append(_node.TweenY(2, 0.5f).Ease(Ease.Linear))
            .Append(_node.TweenY(4, 0.5f).Ease(Ease.Linear))
            .Loops(Tween.Forever, kind);

        // Both are a quarter into their fourth pass: Restart begins again from 0 and stands at 1,
        // while Yoyo runs that pass back from 4 and stands at 3.
        _run.Run(3.25f);

        Near.Equal(new Vector3(expected, expected, 0), _node.Position);
    }

    [Fact]
    public void A_path_keeps_an_even_pace_and_reports_each_waypoint()
    {
        var reached = new List<int>();
        // The legs are 3 and 1 long, so 4 s give one unit a second, and 3.5 s end halfway along
        // the second leg. Index 0 reports the starting point.
        _node.TweenPath([new(3, 0, 0), new(3, 0, 1)], 4, reached.Add).Ease(Ease.Linear);

        _run.Run(3.5f);
        Near.Equal(new Vector3(3, 0, 0.5f), _node.Position);
        _run.Run(0.5f);
        Assert.Equal([0, 1, 2], reached);
    }

    [Fact]
    public void Punches_end_where_they_began_and_angles_go_the_short_way()
    {
        _node.TweenPunchScale(Vector3.One, 1);
        // From 0 to 340 the short way is 20 degrees down, so halfway is -10, which reads as 350.
        _node.TweenLocalAngles(new Vector3(0, 340, 0), 1).Ease(Ease.Linear);

        _run.Run(0.5f);
        Assert.Equal(350, _node.Angles.Y, 0.1f);
        _run.Run(0.5f);
        Assert.Equal(Vector3.One, _node.LocalScale);
    }

    private sealed class Ticker(Action tick) : Component, IUpdatable
    {
        public void Update() => tick();
    }
}
