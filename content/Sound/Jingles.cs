/*
 * Builds the recipes for short effects such as clicks, coins and unlock tunes, which SoundBank
 * turns into clips. Rows of notes go through Chimes, Mallets or Chord, which hand Score.Play the
 * text and a function that makes each note's voice. Voices in one list are mixed together, so
 * their order in time comes from rests and start times, not from their place in the list. Fanfare
 * wraps the voices of a reward and gives them room echo.
 */
using Tillhaven.Content.Synthesis;
using static Tillhaven.Content.Synthesis.Voice;

namespace Tillhaven.Content;

/// <summary>Buttons, coins and rewards, all in the music's key so that they sit well over it.</summary>
internal static class Jingles
{
    /// <summary>
    /// Each read builds new recipes. Names must be unique across the whole bank, because
    /// SoundBank.Source finds a sound with Single, which throws on a duplicate. Chord times are
    /// matched to the steps by hand: in CharUnlock the C6 is step 3 of 0.11 seconds, so the chord
    /// waits 0.33. Change a step and the chord's time must follow.
    /// </summary>
    public static Recipe[] All =>
    [
        new("Click", Strike((620, 880), 0.06f, Timbre.Wood)) { Loudness = 0.8f },
        new("CharClick", Strike(1047, 0.1f, Timbre.Marimba)),
        new("Tick", Strike(988, 0.06f, Timbre.Marimba)) { Loudness = 0.45f },
        new("Coin", Chimes("G6 C7", 0.05f, 0.22f)),
        new("HCCollect", Chimes("E6 B6 E7", 0.04f, 0.3f)),
        new("Money", [Hiss(5200, 0.08f, 2).Dying(), .. Chimes("E6 G6 E7 C7 G7", 0.05f, 0.4f)]) { Loudness = 0.8f },
        new("MapOpening", Paper((900, 3200))) { Loudness = 0.6f },
        new("MapClosing", Paper((3200, 900))) { Loudness = 0.6f },
        Fanfare("BonusItem", Chimes("C6 E6 G6 C7 E7", 0.055f, 0.5f)),
        Fanfare("Upgrade", [.. Mallets("G4 C5 E5 G5", 0.06f), .. Chimes(". . . . C6", 0.06f, 0.6f)]),
        Fanfare("ParcelUnlock", [FarmSounds.Swoosh(300, 1800, 0.35f), .. Mallets(". C5 E5 G5 C6", 0.08f)]),
        Fanfare("BarnCollect", [FarmSounds.Knock(0), .. Mallets(". C5 G4 E5 C5 G5 E5 C6", 0.055f)]),
        Fanfare("BarnUnlock", [.. Hammering, .. Mallets(". . . . . G4 C5 E5 G5 . E5 G5", 0.09f)]),
        Fanfare("BridgeUnlock", [.. Hammering, .. Mallets(". . . . . E5 G5 C6", 0.09f)]),
        Fanfare("OpenChest", [FarmSounds.Knock(0), .. Chimes(". . G5 C6 E6 G6 C7 E7 G7", 0.06f, 0.5f)]),
        Fanfare("MiniGameSuccess", [.. Mallets("C5 E5 G5 C6 . G5 C6", 0.1f), .. Chord("C4 G4 E5", 0.6f)]),
        Fanfare("CharUnlock",
        [
            .. Mallets("G5 G5 G5 C6", 0.11f),
            .. Chord("C4 G4 C5 E5", 0.33f),
            .. Chimes(". . . . . . E6 G6 C7 E7", 0.08f, 0.5f),
        ]),
        Fanfare("SuperFarmer",
        [
            Tone((196, 784), 0.55f, Timbre.Flute).Vibrato(14, 0.04f).Swell(0.1f, 0.1f).Gain(0.4f),
            .. Chord("C5 E5 G5 C6", 0.5f),
        ]),
        Fanfare("Travel",
        [
            .. Mallets("C5 . E5 G5 . A5 G5 . C6", 0.13f),
            .. Chord("F4 A4 C5", 0.52f),
            .. Chord("E4 G4 C5", 1.04f),
        ]),
        Fanfare("Splash",
        [
            FarmSounds.Bubble(260, 0.14f),
            .. Mallets(". . G4 C5 E5", 0.12f),
            .. Chord("C4 G4 E5 G5", 0.62f),
        ]),
    ];

    /// <summary>
    /// The tunes laid over these knocks open with five rests of 0.09 seconds, so their first note
    /// comes at 0.45.
    /// </summary>
    private static Voice[] Hammering => [FarmSounds.Knock(0), FarmSounds.Knock(0.14f), FarmSounds.Knock(0.28f)];

    private static Recipe Fanfare(string name, Voice[] voices) => new(name, voices) { HasRoom = true };

    /// <summary>
    /// The held length is ignored, so a "-" in the notes would take up time without making the bell
    /// ring longer.
    /// </summary>
    private static Voice[] Chimes(string notes, float step, float ring) =>
        Score.Play(notes, step, (pitch, _) => Strike(pitch, ring, Timbre.Bell).Gain(0.6f));

    private static Voice[] Mallets(string notes, float step) =>
        Score.Play(notes, step, (pitch, _) => Strike(pitch, 0.5f, Timbre.Marimba));

    /// <summary>
    /// At adds to a start that is already set, so this delay and the step from Score.Play both
    /// count: "C4 G4 E5" at 0.6 starts at 0.6, 0.62 and 0.64, like a strum.
    /// </summary>
    private static Voice[] Chord(string notes, float at) =>
        Score.Play(notes, 0.02f, (pitch, _) => Strike(pitch, 1, Timbre.Pluck).Gain(0.45f).At(at));

    /// <summary>
    /// The tremolo pulls the level down to 0.4 about eight times (28 a second for 0.3 seconds),
    /// which breaks the smooth noise into a flutter.
    /// </summary>
    private static Voice Paper(Contour sweep) => Hiss(sweep, 0.3f, 1.5f).Tremolo(28, 0.6f).Swell(0.1f, 0.15f);
}
