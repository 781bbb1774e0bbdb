/*
 * Runs particle emitters and a trail for a set time and checks counts, places and endings. The
 * tests share one node and a style whose particles live 10 seconds, long enough that none dies
 * before a test wants it to. Time moves only through Run, in seconds, and Step, in frames, so the
 * counts are exact.
 */
namespace Tillhaven.Engine.Tests;

public sealed class EffectTests : IDisposable
{
    private static readonly ParticleStyle Lasting = new() { Lifetime = 10 };

    private readonly TestRuntime _run = new();
    private readonly Node _node = Scenes.Root.AddChild("Effect");

    public void Dispose() => _run.Dispose();

    [Fact]
    public void The_rate_and_the_cap_may_change_while_it_plays()
    {
        // One second at 10.5 gives 10 whole particles, and the half keeps the count away from a
        // rounding edge. The next second would add 120, but the cap holds at 50. After Stop, 10.1
        // seconds outlast the lifetime of 10.
        var emitter = _node.Add(new ParticleEmitter(Lasting) { Rate = 10.5f, IsLooping = true, PlaysOnEnable = true });
        _run.Run(1);
        Assert.Equal(10, emitter.Particles.Length);

        (emitter.Rate, emitter.MaxParticles) = (120, 50);
        _run.Run(1);
        Assert.Equal(50, emitter.Particles.Length);

        emitter.Stop();
        _run.Run(10.1f);
        Assert.Equal(0, ParticleEmitter.Showing.Count);
    }

    /// <summary>
    /// The rows fit a share of (gap - clearance) / clearance held between 0 and 1: a gap of 6 gives
    /// (6 - 4) / 4 = 0.5, one of 3 gives 0 and one of 9 gives 1. A clearance of 0 turns fading off,
    /// even with the camera inside.
    /// </summary>
    [Theory]
    [InlineData(4, -1, 0)] // The camera inside the particle
    [InlineData(4, 3, 0)]
    [InlineData(4, 6, 0.5f)]
    [InlineData(4, 9, 1)]
    [InlineData(0, -1, 1)]
    public void A_particle_fades_as_it_comes_to_the_camera_only_where_its_style_asks(
        float clearance, float gap, float expected)
    {
        var style = Lasting with { CameraClearance = clearance };
        var particle = Bounds.Around(new Vector3(0, 5, 0), Vector3.One);
        var camera = new Vector3(0, 5, 1 + gap);
        Assert.Equal(expected, style.ShareSeenFrom(camera, particle), 4);
    }

    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 9)]
    public void A_burst_comes_from_where_the_emitter_ends_the_frame(bool follows, float expectedX)
    {
        var emitter =
            _node.Add(new ParticleEmitter(Lasting with { Speed = 2, FollowsEmitter = follows }) { Burst = 1 });
        emitter.Play();
        _node.Position = new Vector3(5, 0, 0);
        // The first frame sends out the burst from x = 5, where the node was moved after Play. The
        // further second at speed 2 lifts the particle to y = 2. The move to 9 then carries it
        // along only if it follows.
        _run.Step(1 + Time.FramesPerSecond);
        _node.Position = new Vector3(9, 0, 0);

        var particle = Assert.Single(emitter.Particles.ToArray());

        Near.Equal(new Vector3(expectedX, 2, 0), emitter.PoseOf(particle, Quaternion.Identity).Translation);
    }

    /// <summary>
    /// Play on the parent starts the smoke below it too. The smoke lives for 2 seconds, so the node
    /// must stand at 1.9 and be gone at 2.1.
    /// </summary>
    [Fact]
    public void An_effect_ends_only_when_the_emitters_under_it_have_played_out()
    {
        _node.AddChild("Smoke").Add(new ParticleEmitter(new ParticleStyle { Lifetime = 2 }) { Burst = 3 });
        _node.Add(new ParticleEmitter(new ParticleStyle()) { Burst = 3, Ending = EffectEnding.Destroy }).Play();

        _run.Run(1.9f);
        Assert.False(_node.IsDestroyed);
        _run.Run(0.2f);
        Assert.True(_node.IsDestroyed);
    }

    [Fact]
    public void Particles_leave_the_games_dice_alone()
    {
        float expected = Dice.Value;
        // A relaunch starts the dice afresh, so the first value is the same again unless the
        // emission has drawn from them.
        _run.Relaunch();

        Scenes.Root.AddChild("Effect").Add(new ParticleEmitter(Lasting)).Emit(20);

        Assert.Equal(expected, Dice.Value);
    }

    [Fact]
    public void A_trail_follows_its_node_and_fades_once_it_rests()
    {
        var trail = _node.Add(new Trail { Seconds = 0.5f });
        _node.TweenX(6, 1).Ease(Ease.Linear);
        _run.Run(1);

        // At 6 units a second, half a second of trail reaches back 3 units, from 6 to 3. The
        // tolerance allows for the distance between frames.
        Near.Equal(new Vector3(3, 0, 0), trail.Points[0], 0.25f);
        Near.Equal(_node.Position, trail.Points[^1]);

        _run.Run(1);
        Assert.Equal(1, trail.Points.Length);
    }
}
