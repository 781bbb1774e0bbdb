using Tillhaven.Desktop;

namespace Tillhaven.Playtest.Tests;

/// <summary>Plays sources into the mixdown as the sound device would hear them, and looks at the samples.</summary>
[Collection(RendererTests.InProcess)]
public sealed class SoundMixdownTests : IDisposable
{
    private const int SamplesPerFrame = SoundClip.SampleRate / Time.FramesPerSecond;
    private const float Steady = 0.5f;

    // Bigger than any step of a faded level, smaller than any cut.
    private const float Click = 0.01f;

    private readonly TestRuntime _run = new();
    private readonly SoundMixdown _mixdown = new();

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_clip_made_a_second_late_is_heard_whole_unless_it_is_a_loop(bool isLooping, float joins)
    {
        const float seconds = 3;
        var rising = new SoundClip("rising", seconds, () =>
            [.. Enumerable.Range(0, (int)(seconds * SoundClip.SampleRate)).Select(i => Rising(SecondsAt(i)))]);
        Source(rising, isLooping).Play();

        Hear(Time.FramesPerSecond);
        Assert.False(rising.IsRendered);
        _ = rising.Samples;
        float[] heard = Hear(5 * Time.FramesPerSecond / 2);

        // Ten milliseconds in, past the fade-in, and at the last sample, half a second after the game came to the end.
        Assert.All(new[] { 320, heard.Length - 1 }, sample =>
            Assert.Equal(Rising((joins + SecondsAt(sample)) % seconds), heard[sample], tolerance: 0.005f));

        static float SecondsAt(int sample) => (float)sample / SoundClip.SampleRate;

        static float Rising(float time) => 0.5f * time / seconds;
    }

    [Fact]
    public void Starting_muting_cutting_and_restarting_a_sound_never_jumps()
    {
        var source = Source(SteadyClip(), isLooping: true);
        var heard = new List<float>();

        source.Play();
        heard.AddRange(Hear(3));
        Assert.Equal(Steady, heard[^1]);

        Mixer.SetDecibels(MixerGroup.Effects, Mixer.Silence);
        heard.AddRange(Hear(3));
        Assert.Equal(0, heard[^1]);

        Mixer.SetDecibels(MixerGroup.Effects, 0);
        heard.AddRange(Hear(3));
        source.Play();
        heard.AddRange(Hear(3));
        Assert.Equal(Steady, heard[^1]);

        source.Stop();
        heard.AddRange(Hear(3));
        Assert.Equal(0, heard[^1]);

        float steepest = heard.Zip(heard.Skip(1), (before, after) => Math.Abs(after - before)).Max();
        Assert.InRange(steepest, 0, Click);
    }

    [Fact]
    public void A_crowd_bends_below_full_scale_and_leaves_its_voices_free_for_the_next()
    {
        var clip = SteadyClip();
        var crowd = Enumerable.Range(0, SoundMixdown.MostVoices).Select(_ => Source(clip, isLooping: true)).ToList();
        for (int round = 0; round < 2; round++)
        {
            crowd.ForEach(source => source.Play());
            float[] heard = Hear(3);
            Assert.InRange(heard.Max(), 0.99f, 1);

            crowd.ForEach(source => source.Stop());
            Assert.Equal(0, Hear(3)[^1]);
        }
    }

    /// <summary>
    /// A rain that ripens a whole field starts a copy of one sound for each of its cells in a frame, and a sale one
    /// for each frame: heard in full they would drown all else and take every voice. Heard as they are, they are no
    /// louder than three copies.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_flood_of_copies_of_one_sound_is_heard_as_a_few_and_leaves_the_voices_to_others(int framesApart)
    {
        const float copyVolume = 0.1f;
        var clip = SteadyClip();
        var heard = new List<float>();
        for (int i = 0; i < 2 * SoundMixdown.MostVoices; i++)
        {
            Source(clip, volume: copyVolume).Play();
            if (framesApart > 0)
                heard.AddRange(Hear(framesApart));
        }

        heard.AddRange(Hear(3));
        const float one = copyVolume * Steady;
        Assert.InRange(heard.Max(), 0, 3 * one);
        Assert.InRange(heard[^1], one, 3 * one);

        var other = new SoundClip("other", 1, () => Enumerable.Repeat(Steady, SoundClip.SampleRate).ToArray());
        _ = other.Samples;
        Source(other, volume: copyVolume).Play();
        Assert.Equal(heard[^1] + one, Hear(2)[^1], tolerance: 0.0001f);
    }

    [Fact]
    public void A_click_shorter_than_a_slow_draw_is_heard_whole()
    {
        const float seconds = 0.06f;
        var pacer = new FramePacer(_run.Clock);
        Source(SteadyClip(seconds)).Play();

        // A display of 10 Hz: the game steps six frames before the draw, and the click has run out in the fourth.
        _run.Clock.Advance(TimeSpan.FromSeconds(0.1));
        pacer.StepDueFrames(_run.Runtime, _mixdown.Follow);
        float[] heard = new float[SoundClip.SampleRate / 10];
        _mixdown.Fill(heard);

        Assert.Equal(Steady, heard.Max());
        Assert.InRange(heard.Count(sample => sample == Steady), 0.9f * seconds * SoundClip.SampleRate, heard.Length);
        Assert.Equal(0, heard[^1]);
    }

    [Fact]
    public void The_under_water_filter_muffles_a_whistle_while_it_is_on()
    {
        var whistle = new SoundClip("whistle", 1, () => [.. Enumerable.Range(0, SoundClip.SampleRate).Select(Whistle)]);
        _ = whistle.Samples;
        Source(whistle).Play();
        var filter = Scenes.Root.AddChild("Camera").Add(new LowPassFilter { Cutoff = 3444 });

        float[] loudness = new bool[] { true, false }.Select(isOn =>
        {
            filter.IsEnabled = isOn;
            return Hear(3)[^SamplesPerFrame..].Max();
        }).ToArray();

        Assert.InRange(loudness[0], 0, Steady / 2);
        Assert.Equal(Steady, loudness[1], tolerance: 0.001f);

        // Half as many turns a second as the samples: the highest tone there is.
        static float Whistle(int sample) => sample % 2 == 0 ? Steady : -Steady;
    }

    [Fact]
    public void Mixing_on_the_device_thread_allocates_nothing()
    {
        var clip = SteadyClip();
        for (int i = 0; i < 20; i++)
            Source(clip, isLooping: i % 2 == 0).Play();
        Hear(2);

        float[] buffer = new float[SamplesPerFrame];
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
            _mixdown.Fill(buffer);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private static SoundClip SteadyClip(float seconds = 1)
    {
        int length = (int)(seconds * SoundClip.SampleRate);
        var clip = new SoundClip("steady", seconds, () => Enumerable.Repeat(Steady, length).ToArray());
        _ = clip.Samples;
        return clip;
    }

    private static SoundSource Source(SoundClip clip, bool isLooping = false, float volume = 1) =>
        Scenes.Root.AddChild(clip.Name).Add(new SoundSource(clip) { IsLooping = isLooping, Volume = volume });

    /// <summary>Steps the frames, and hears what the device would have played over them.</summary>
    private float[] Hear(int frames)
    {
        float[] heard = new float[frames * SamplesPerFrame];
        for (int frame = 0; frame < frames; frame++)
        {
            _run.Step();
            _mixdown.Follow();
            _mixdown.Fill(heard.AsSpan(frame * SamplesPerFrame, SamplesPerFrame));
        }

        return heard;
    }
}
