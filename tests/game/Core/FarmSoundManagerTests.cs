/*
 * Checks how a FarmSoundManager lends, spaces, chains and fades sounds, in a scene built from
 * SoundBank. The tests start sounds, let _runtime run for some seconds, then look at what Play
 * returned or at the SoundSource that Source finds by node name. The lengths of the runs decide
 * the outcome, as they put a call just inside or outside a pause, a fade or a clip.
 */
namespace Tillhaven.Game.Tests;

public sealed class FarmSoundManagerTests : IDisposable
{
    private readonly TestRuntime _runtime = new();
    /// <summary>
    /// Field initialisers run in textual order, so the runtime exists before the manager joins the
    /// scene.
    /// </summary>
    private readonly FarmSoundManager _sounds =
        Scenes.Root.AddChild(SoundBank.Build()).Add(new FarmSoundManager { SecondsBetweenMusics = 1 });

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void Copies_overlap_and_are_reused()
    {
        var first = _sounds.Play("CropPlop", instance: true);
        var second = _sounds.Play("CropPlop", instance: true);
        Assert.NotSame(first, second);
        Assert.True(first?.IsPlaying);

        _runtime.Run(2);

        Assert.Contains(_sounds.Play("CropPlop", instance: true), new[] { first, second });
    }

    [Fact]
    public void A_copy_played_slowly_is_heard_to_its_end_before_it_is_lent_again()
    {
        var slow = _sounds.Play("Plop", instance: true, pitch: 0.5f)!;
        float heard = slow.Clip.Length / 0.5f;

        // At half pitch the clip takes twice its length, so this is 1.8 clip lengths in, past the
        // end for a count that ignored pitch.
        _runtime.Run(heard * 0.9f);
        Assert.True(slow.IsPlaying);
        var other = _sounds.Play("Plop", instance: true);
        Assert.NotSame(slow, other);

        _runtime.Run(heard);
        Assert.Contains(_sounds.Play("Plop", instance: true), new[] { slow, other });
    }

    [Fact]
    public void Sounds_that_share_an_alias_share_its_pause()
    {
        _sounds.PlayOnce("Seeding0", minDelay: 1);
        _runtime.Run(0.9f);
        _sounds.PlayOnce("Seeding1", minDelay: 1, alias: "Seeding0");
        _runtime.Run(0.2f);
        // Now 1.1 seconds after Seeding0, its pause is over, and Seeding1, refused at 0.9, has not
        // begun a new one.
        _sounds.PlayOnce("Seeding2", minDelay: 1, alias: "Seeding0");

        Assert.Equal((0, 1), (Source("Seeding1").PlayCount, Source("Seeding2").PlayCount));
    }

    [Fact]
    public void The_tunes_follow_each_other_for_ever()
    {
        var (first, second) = (Source("Music0"), Source("Music1"));
        _sounds.Init();

        _runtime.RunUntil(() => second.IsPlaying, mostSeconds: 120);
        Assert.False(first.IsPlaying);

        _runtime.RunUntil(() => first.PlayCount + second.PlayCount == 4, mostSeconds: 240);
    }

    [Fact]
    public void Rain_that_starts_again_is_not_stopped_by_the_fade_before_it()
    {
        var rain = Source("Rain");
        _sounds.StartRain();
        _sounds.StopRain();
        _sounds.StartRain();
        // This outlasts the 4.1 seconds given to a fade below, so a leftover fade would have
        // stopped the rain by now.
        _runtime.Run(5);
        Assert.Equal((true, 1), (rain.IsPlaying, rain.Volume));

        _sounds.StopRain();
        _runtime.Run(4.1f);

        Assert.False(rain.IsPlaying);
    }

    private SoundSource Source(string name) => _sounds.Node.Require(name).Require<SoundSource>();
}
