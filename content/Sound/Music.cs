/*
 * Composes two looping-length tunes and a short build-up from note text. Score.Play turns a melody
 * into voices, and Score.Accompany spreads a figure over each chord; the small methods at the end
 * are the instruments, called with a pitch and the seconds it is held. The parts share only their
 * step length, so they stay together as long as each has the same number of steps to a bar. Both
 * tunes have 16 bars: 15 with accompaniment, and a last one for the closing chord.
 */
using Tillhaven.Content.Synthesis;
using static Tillhaven.Content.Synthesis.Voice;

namespace Tillhaven.Content;

/// <summary>The two tunes that take turns over the farm, and the roll that leads up to a new skin.</summary>
internal static class Music
{
    /// <summary>
    /// Recipe multiplies its usual level by this, so the loudest tenth of a second aims at 0.11 *
    /// 2.6 = 0.286, unless the peak would then pass Recipe.Ceiling.
    /// </summary>
    private const float Loudness = 2.6f;

    // Each chord is its bass note, its fifth, and the three notes that the right hand plays.
    private const string MorningChords = """
        C3 G2 G3 C4 E4 | A2 E3 A3 C4 E4 | F2 C3 A3 C4 F4 | G2 D3 G3 B3 D4
        C3 G2 G3 C4 E4 | E2 B2 G3 B3 E4 | F2 C3 A3 C4 F4 | G2 D3 G3 B3 D4
        A2 E3 A3 C4 E4 | F2 C3 A3 C4 F4 | C3 G2 G3 C4 E4 | G2 D3 G3 B3 D4
        F2 C3 A3 C4 F4 | G2 D3 G3 B3 F4 | C3 G2 G3 C4 E4
        """;

    /// <summary>
    /// Each bar must hold exactly eight words, counting holds and rests. Bar lines are dropped in
    /// reading, so one word too many shifts the rest of the melody against the chords.
    /// </summary>
    private const string MorningMelody = """
        E5 - G5 - C6 - G5 E5 | A5 - - G5 E5 - . .   | F5 - A5 - C6 - A5 F5  | G5 - - E5 D5 - . .
        E5 - G5 - C6 - D6 C6 | B5 - G5 - E5 - G5 -  | A5 - G5 F5 E5 - F5 -  | D5 - - - . . G5 G5
        A5 - C6 - B5 A5 E5 - | F5 - A5 - G5 F5 C5 - | E5 G5 C6 - E6 - D6 C6 | D6 - B5 - G5 - . .
        A5 - C6 A5 F5 - A5 - | G5 - B5 G5 D5 - B4 D5 | E5 - G5 E5 D5 - E5 D5 | C5 - - - . . . .
        """;

    /// <summary>
    /// Put just one space between the notes of a chord: Accompany splits on single spaces, so a
    /// second one would make an empty note and shift what the figure's digits pick.
    /// </summary>
    private const string EveningChords = """
        F2 C3 A3 C4 F4   | A2 E3 A3 C4 E4 | Bb2 F3 Bb3 D4 F4 | F2 C3 A3 C4 F4
        G2 D3 G3 Bb3 D4  | D3 A2 A3 D4 F4 | G2 D3 G3 Bb3 D4  | C3 G2 G3 C4 E4
        Bb2 F3 Bb3 D4 F4 | C3 G2 G3 C4 E4 | A2 E3 A3 C4 E4   | D3 A2 A3 D4 F4
        G2 D3 G3 Bb3 D4  | C3 G2 G3 Bb3 E4 | F2 C3 A3 C4 F4
        """;

    /// <summary>
    /// Six words to a bar, to match the six-step figures in Evening.
    /// </summary>
    private const string EveningMelody = """
        C5 - - - F5 G5  | A5 - - - E5 -  | F5 - D5 - F5 G5  | C5 - - - . .
        Bb4 - - - D5 F5 | A5 - - - F5 -  | G5 - F5 - D5 F5  | E5 - - - . .
        D5 - F5 - Bb5 - | G5 - - - A5 Bb5 | C6 - A5 - E5 -  | F5 - - - E5 F5
        G5 - Bb5 - D5 - | E5 - G5 - C5 - | A5 - - - G5 -    | F5 - - - . .
        """;

    public static Recipe[] Tunes => [Morning(), Evening()];

    private static Recipe Morning()
    {
        // A bar is 8 * 0.29 = 2.32 seconds and the cycle 16 bars, 37.12 seconds. Whatever rings
        // past that is mixed in at the start, so a cycle that is too short would lay the last
        // notes over the first ones.
        const float step = 0.29f;
        const float bar = 8 * step;
        // The shaker falls between the beats, on steps 1, 3, 5 and 7 of each bar counting from 0,
        // with the accent on 3 and 7. Its 60 beats stop with the chords, after bar 15.
        return new Recipe("Music0",
        [
            .. Score.Play(MorningMelody, step, Mallet),
            .. Score.Accompany(MorningChords, "1 - - . 2 - . 2", step, Bass),
            .. Score.Accompany(MorningChords, ". 3 4 5 . 5 4 3", step, Strings),
            .. Score.Accompany(MorningChords, "4 - - - - - - -", step, Pad),
            .. Enumerable.Range(0, 15 * 4).Select(beat => Shaker(beat % 2 == 1).At((beat * 2 + 1) * step)),
            .. LastChord("C3 G3 C4 E4 G4", 15 * bar),
        ])
        { CycleSeconds = 16 * bar, HasRoom = true, Loudness = Loudness };
    }

    private static Recipe Evening()
    {
        // A bar is 6 * 0.34 = 2.04 seconds, so the closing chord comes at 30.6 and the cycle ends
        // at 32.64.
        const float step = 0.34f;
        const float bar = 6 * step;
        return new Recipe("Music1",
        [
            .. Score.Play(EveningMelody, step, Whistle),
            .. Score.Accompany(EveningChords, "1 - - - 2 .", step, Bass),
            .. Score.Accompany(EveningChords, ". 3 4 5 4 3", step, Strings),
            .. Score.Accompany(EveningChords, "5 - - - - -", step, Pad),
            .. LastChord("F2 A3 C4 F4 A4", 15 * bar),
        ])
        { CycleSeconds = 16 * bar, HasRoom = true, Loudness = Loudness };
    }

    /// <summary>The build-up to a new skin. It counts as an effect, because the music is muted for it.</summary>
    public static Recipe Suspense() => new("GachaMusic",
    [
        .. Score.Accompany("C5 E5 G5 | D5 F5 A5 | E5 G5 B5 | F5 A5 C6 | G5 B5 D6", "1 2 3 2 1 2 3 2", 0.085f, Mallet),
        .. Score.Play("C3 D3 E3 F3 G3", 0.68f, Bass),
        Hiss((900, 3200), 3.5f).Tremolo(17, 0.8f).Swell(3.2f, 0.2f).Gain(0.5f),
    ])
    { HasRoom = true, Loudness = 1.5f };

    /// <summary>
    /// Rolls the chord upward, 0.05 seconds a note. The fifth note starts 0.2 late and rings for
    /// 1.6, so the chord is over within the last bar of either tune.
    /// </summary>
    private static Voice[] LastChord(string notes, float at) =>
        Score.Play(notes, 0.05f, (pitch, _) => Strike(pitch, 1.6f, Timbre.Pluck).Gain(0.4f).At(at));

    /// <summary>
    /// The extra 0.55 seconds lets a note ring on under the next. A strike's decay is set by its
    /// whole length, so held notes also die away more slowly.
    /// </summary>
    private static Voice Mallet(float pitch, float held) => Strike(pitch, held + 0.55f, Timbre.Marimba).Gain(0.8f);

    /// <summary>
    /// The release is capped at half the held time, so that short notes are not all fade: one
    /// evening step of 0.34 seconds gets 0.17, two steps get the full 0.3.
    /// </summary>
    private static Voice Whistle(float pitch, float held) =>
        Tone(pitch, held + 0.06f, Timbre.Flute).Swell(0.07f, Math.Min(0.3f, held / 2)).Vibrato(5, 0.004f).Gain(0.36f);

    private static Voice Bass(float pitch, float held) =>
        Strike(pitch, held + 0.5f, Timbre.Bass).Swell(0.012f, 0.2f).Gain(0.7f);

    private static Voice Strings(float pitch, float held) => Strike(pitch, held + 0.6f, Timbre.Pluck).Gain(0.3f);

    /// <summary>
    /// The ramps take 1.4 seconds together, so this suits notes held for a whole bar. The extra 0.3
    /// overlaps one chord's fade with the next one's rise.
    /// </summary>
    private static Voice Pad(float pitch, float held) =>
        Tone(pitch, held + 0.3f, Timbre.Flute).Swell(0.6f, 0.8f).Gain(0.06f);

    private static Voice Shaker(bool isAccent) =>
        Hiss(7000, 0.09f, 2).Swell(0.015f, 0.07f).Gain(isAccent ? 0.09f : 0.05f);
}
