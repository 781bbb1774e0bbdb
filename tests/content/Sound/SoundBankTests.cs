/*
 * Checks the samples of the clips directly, and the playing of sources in a TestRuntime.
 */
using Tillhaven.Content.Synthesis;

namespace Tillhaven.Content.Tests;

public sealed class SoundBankTests
{
    [Fact]
    public void Every_sound_is_audible_does_not_clip_and_has_no_click_at_its_ends()
    {
        Assert.All(SoundBank.Clips.AsParallel().Select(clip => (clip.Name, clip.Samples)), sound =>
        {
            float[] samples = sound.Samples;
            // The largest step between neighbouring samples measures how rough the sound itself
            // is. With a step of 0.1, the last and first samples must differ by less than 0.07.
            float steepest = samples.Zip(samples.Skip(1), (before, after) => Math.Abs(after - before)).Max();
            Assert.InRange(samples.Max(MathF.Abs), 0.05f, Recipe.Ceiling + 0.001f);
            Assert.True(Math.Abs(samples[0] - samples[^1]) < steepest * 0.7f, $"{sound.Name} jumps at its seam.");
        });
    }

    /// <summary>The game fades the wading loop in and out, and never starts or stops it.</summary>
    [Fact]
    public void Only_the_wading_loop_plays_from_the_start_and_silently()
    {
        using var run = new TestRuntime();
        Scenes.Root.AddChild(SoundBank.Build());
        run.Step();

        var playing = Scenes.Root.GetAllInChildren<SoundSource>().Where(source => source.IsPlaying).ToList();
        Assert.Equal(["Water"], playing.Select(source => source.Clip.Name));
        Assert.True(playing[0] is { IsLooping: true, Volume: 0 });
    }

    [Fact]
    public void A_source_keeps_time_by_pitch_without_a_device_even_while_game_time_stands()
    {
        using var run = new TestRuntime();
        var music = Scenes.Root.AddChild("music").Add(SoundBank.Source("Music0"));
        Assert.True(music.Clip.Length >= 30);
        (music.Pitch, Time.Scale) = (2, 0);

        music.Play();
        // At pitch 2 a clip of 30 seconds lasts 15: it must still play at 14.9 and be over at
        // 15.1. With the time scale at 0, a source that followed game time would never end.
        run.Run(music.Clip.Length / 2 - 0.1f);
        Assert.True(music.IsPlaying);
        run.Run(0.2f);
        Assert.False(music.IsPlaying);
    }
}
