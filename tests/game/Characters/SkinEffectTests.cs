/*
 * Checks two effects worn by a skin: SmoothFXActivation, which fades particle systems in and out,
 * and SlashRotation, which flips a slash at each swing. Effect builds a looping emitter under its
 * own node and records activations as + and deactivations as -, so the order of events can be
 * compared as one string.
 */
namespace Tillhaven.Game.Tests;

public sealed class SkinEffectTests : IDisposable
{
    private readonly TestRuntime _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void An_effect_fades_in_at_once_fades_out_once_and_is_not_stopped_by_a_fade_out_that_it_overtook()
    {
        var (fx, sparks, events) = Effect(controlledByAnim: false);
        fx.Active();
        _run.Step();
        // One frame in, the emitter plays with few particles; the fade then raises the limit to
        // 1000 within half a second.
        Assert.True(sparks is { IsPlaying: true, MaxParticles: < 100 });
        _run.Run(0.5f);
        Assert.Equal(1000, sparks.MaxParticles);

        fx.Desactive();
        // The repeated call must add no second minus to the events.
        fx.Desactive();
        _run.Run(0.5f);
        Assert.Equal((false, 0), (sparks.IsPlaying, sparks.MaxParticles));

        fx.Active();
        // The fade-out gets 0.1 seconds before the new activation overtakes it. The half second
        // after that is long enough for a leftover fade-out to end and stop the emitter.
        _run.Run(0.2f);
        fx.Desactive();
        _run.Run(0.1f);
        fx.Active();
        _run.Run(0.5f);
        Assert.Equal((true, 1000), (sparks.IsPlaying, sparks.MaxParticles));
        Assert.Equal("+-+-+", string.Concat(events));
    }

    [Fact]
    public void An_effect_that_an_animation_drives_is_left_alone()
    {
        var (fx, sparks, events) = Effect(controlledByAnim: true);
        fx.Active();
        _run.Run(0.5f);
        fx.Desactive();

        // The limit stays at 1000 and no event is raised, as the animation has charge of the
        // emitter.
        Assert.Equal((false, 1000), (sparks.IsPlaying, sparks.MaxParticles));
        Assert.Empty(events);
    }

    [Fact]
    public void Each_swing_slashes_from_the_other_side_beginning_with_the_far_one()
    {
        var node = Scenes.Root.AddChild("Slash");
        var slash = node.Add(new SlashRotation { Sys = node.Add(new ParticleEmitter(new ParticleStyle())) });

        float[] yaws = [.. Enumerable.Range(0, 3).Select(_ =>
        {
            // The angle is folded into one turn and rounded, so -180 and 180 compare as equal.
            slash.ReverseSlashRotation();
            return MathF.Round(Scalars.Repeat(node.LocalAngles.Y, 360));
        })];

        Assert.Equal([180, 0, 180], yaws);
        Assert.True(slash.Sys.IsPlaying);
    }

    private static (SmoothFXActivation Fx, ParticleEmitter Sparks, List<char> Events) Effect(bool controlledByAnim)
    {
        var node = Scenes.Root.AddChild("Effect");
        var sparks = node.AddChild("Sparks").Add(new ParticleEmitter(new ParticleStyle()) { IsLooping = true });
        var fx = node.Add(new SmoothFXActivation { Systems = [sparks], ControlledByAnim = controlledByAnim });
        List<char> events = [];
        fx.OnActivated += () => events.Add('+');
        fx.OnDeactivated += () => events.Add('-');
        return (fx, sparks, events);
    }
}
