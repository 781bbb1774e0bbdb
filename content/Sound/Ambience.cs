/*
 * Composes the long background sounds as recipes, which are lists of timed voices. Beds are
 * sixteen-second stretches of shore, some with birds laid over softer waves. Loops are short
 * cycles that repeat, mostly made of steady noise or motor tones that Steady overlaps to hide the
 * seam. Chance comes from seeded generators, so the same seed gives the same sound.
 */
using Tillhaven.Content.Synthesis;
using static Tillhaven.Content.Synthesis.Voice;

namespace Tillhaven.Content;

/// <summary>Waves, birds, weather and engines: the sounds that go on for a while.</summary>
internal static class Ambience
{
    private const float ShoreSeconds = 16;

    public static Recipe[] Beds =>
    [
        new("Waves0", Shore(seed: 1)),
        new("Waves1", Shore(seed: 2)),
        new("Ambient0", [.. Shore(seed: 3).Select(wave => wave.Gain(0.5f)), .. Birds(seed: 4)]),
        new("Ambient1", [.. Shore(seed: 5).Select(wave => wave.Gain(0.4f)), .. Birds(seed: 6), .. Birds(seed: 7)]),
    ];

    /// <summary>
    /// The reel's 22 clicks are 1/22 second apart and fill its one-second cycle evenly. Their
    /// number is even, so the two alternating pitches, 1500 and 1760, still alternate across the
    /// seam.
    /// </summary>
    public static Recipe[] Loops =>
    [
        Loop("Rain", 4, 0.5f,
        [
            .. Steady(Hiss(3800, 3, 0.6f)),
            .. Steady(Hiss(500, 3).Gain(0.7f)),
            .. Drips(4, 70, 1500, 3600),
        ]),

        // Wading has no start or stop: its loop always plays, and the game only turns it up and down.
        Loop(
            "Water", 4, 0.35f, [.. Steady(Hiss(750, 3, 1.5f).Tremolo(2, 0.7f)), .. Drips(4, 26, 380, 900)],
            isAlwaysOn: true),
        Loop("Plane", 4, 1, [.. Steady(Motor(86, 420).Tremolo(21.5f, 0.4f)), .. Steady(Hiss(900, 3).Gain(0.35f))]),
        Loop("SheepClipper", 4, 0.7f,
        [
            .. Steady(Motor(118, 1300)),
            .. Steady(Hiss(4200, 3, 2).Tremolo(59, 0.9f).Gain(0.3f)),
        ]),
        Loop("FishingReel", 1, 0.6f,
        [
            .. Enumerable.Range(0, 22).Select(i => Strike(1500 + i % 2 * 260, 0.025f, Timbre.Wood).At(i / 22f)),
        ]),
    ];

    private static Recipe Loop(string name, float seconds, float loudness, Voice[] voices, bool isAlwaysOn = false) =>
        new(name, voices) { CycleSeconds = seconds, Repeats = true, Loudness = loudness, IsAlwaysOn = isAlwaysOn };

    // Two three-second takes, each fading in as the other fades out, fill a four-second cycle.
    private static Voice[] Steady(Voice take) => [take.Swell(1, 1), take.Swell(1, 1).At(2)];

    /// <summary>
    /// Lasts three seconds because Steady counts on takes of that length. The hisses passed to
    /// Steady last three seconds for the same reason.
    /// </summary>
    private static Voice Motor(float pitch, float body) => Tone(pitch, 3, Timbre.Buzz).Through(body, 1.2f);

    /// <summary>
    /// The count also serves as the seed, so changing it changes the whole pattern, not just its
    /// density. Each drip is a very short strike that rises to 1.6 times its pitch.
    /// </summary>
    private static IEnumerable<Voice> Drips(float seconds, int count, float lowest, float highest)
    {
        var chance = new Random(count);
        for (int i = 0; i < count; i++)
        {
            float pitch = chance.Range(lowest, highest);
            yield return Strike(
                (pitch, pitch * 1.6f), 0.05f).Gain(chance.Range(0.05f, 0.25f)).At(chance.Range(0, seconds));
        }
    }

    private static Voice[] Shore(int seed)
    {
        var chance = new Random(seed);
        var voices = new List<Voice> { Hiss(260, ShoreSeconds, 0.7f).Swell(3, 4).Gain(0.7f) };
        // Waves start no later than five seconds before the end, so the last five-second wave
        // still fits. The foam fits too, as it starts 1.4 seconds into the wave and lasts 3.4,
        // which makes 4.8.
        for (float at = 0; at < ShoreSeconds - 5; at += chance.Range(3, 4.2f))
        {
            // One size sets the loudness of both the wave and its foam, so a big wave also has the
            // louder foam.
            float size = chance.Range(0.6f, 1);
            voices.Add(Hiss(new Contour(300, 800, 520, 300), 5, 0.7f).Swell(1.8f, 3).Gain(size).At(at));
            voices.Add(Hiss((3400, 2000), 3.4f, 0.8f).Swell(0.7f, 2.6f).Gain(size * 0.16f).At(at + 1.4f));
        }

        return [.. voices];
    }

    /// <summary>
    /// Each bird call picks one chirp and repeats it. Calls start before second 14, and five of the
    /// longest chirps end within about 1.4 seconds of that, inside the shore's length.
    /// </summary>
    private static IEnumerable<Voice> Birds(int seed)
    {
        var chance = new Random(seed);
        for (float at = chance.Range(1, 3); at < ShoreSeconds - 2; at += chance.Range(1.8f, 4))
        {
            float pitch = chance.Range(2300, 3600);
            float length = chance.Range(0.06f, 0.16f);
            var shape = new Contour(pitch, pitch * chance.Range(1.1f, 1.35f), pitch * chance.Range(0.8f, 1.2f));
            var chirp =
                Tone(shape, length).Swell(length / 3, length / 2).Vibrato(38, 0.02f).Gain(chance.Range(0.08f, 0.2f));
            // Next leaves out its upper bound, so there are two to five chirps. They are yielded
            // last first, which does not matter as each carries its own time: with a length of 0.1
            // and three chirps, they fall 0.45, 0.3 and 0.15 seconds after the call's start.
            for (int i = chance.Next(2, 6); i > 0; i--)
                yield return chirp.At(at + i * length * 1.5f);
        }
    }
}
