/*
 * Composes the short effects for farm work, objects and animals as recipes, each a set of voices
 * that start together unless moved with At. Small builders such as Thump, Bubble, Swoosh and Knock
 * give the basic noises, and others shape a horn, an engine or an animal's voice. Variants makes
 * numbered takes of one sound that differ slightly. The recipe lists are rebuilt on each read, but
 * their chance is seeded, so the result stays the same.
 */
using Tillhaven.Content.Synthesis;
using static Tillhaven.Content.Synthesis.Voice;

namespace Tillhaven.Content;

/// <summary>Work, things and animals.</summary>
internal static class FarmSounds
{
    /// <summary>
    /// The take number shifts the parts of a variant. The four milk jets start their sweep at 2200,
    /// 2400, 2600 and 2800, and their bell climbs from 640 to 805 in steps of 55.
    /// </summary>
    public static Recipe[] Work =>
    [
        new("FootStepGrass", Hiss((1500, 700), 0.1f).Dying(), Thump(120, 0.06f).Gain(0.15f)) { Loudness = 0.25f },
        new("FootStepWood", Strike((210, 170), 0.1f, Timbre.Wood), Hiss(1200, 0.04f).Dying()) { Loudness = 0.4f },
        new("ScytheSwing1", Swoosh(900, 3400, 0.22f), Hiss(5200, 0.09f, 2).Dying().At(0.1f).Gain(0.6f)),
        new("ScytheSwing2", Swoosh(750, 2800, 0.24f), Hiss(4500, 0.09f, 2).Dying().At(0.11f).Gain(0.6f)),
        .. Variants("Seeding", 3, take => Patter(take, 12, 0.26f, 2600, 5200), loudness: 0.35f),
        .. Variants(
            "TreeShake", 3, take => [.. Patter(take, 30, 0.45f, 2200, 6000), Swoosh(1500, 2800, 0.55f).Gain(0.6f)]),
        .. Variants("MilkJet", 4, take =>
        [
            Swoosh(2200 + take * 200, 3800, 0.2f),
            Strike(640 + take * 55, 0.22f, Timbre.Bell).At(0.06f).Gain(0.12f),
        ]),
        new("PlantGrowing", Tone((330, 760), 0.22f, Timbre.Flute).Swell(0.05f, 0.12f).Vibrato(24, 0.03f)),
        new("CropPlop", Bubble(380, 0.08f)) { Loudness = 0.7f },
        new("ItemDropPlop", Bubble(560, 0.07f)) { Loudness = 0.55f },
        new("Plop", Bubble(290, 0.13f), Thump(150, 0.08f).Gain(0.4f)),
        new("GroundThud", Thump(130, 0.22f), Hiss(420, 0.12f).Dying()),
        new("GroundStomp", Thump(105, 0.36f), Hiss((700, 220), 0.3f).Dying().Gain(1.6f)) { Loudness = 1.3f },
        new(
            "FishingRodSwing",
            Swoosh(700, 3000, 0.3f),
            Hiss((3600, 2400), 0.45f, 5).Tremolo(42, 0.9f).At(0.2f).Dying()),
        new("SmallPloof", Bubble(240, 0.14f), Hiss((2400, 1100), 0.28f).Dying().Gain(0.7f)),
        new(
            "Sploosh",
            Hiss((2600, 450), 0.8f).Swell(0.03f, 0.3f).Dying().Gain(2.5f),
            Bubble(170, 0.2f),
            Bubble(330, 0.1f).At(0.24f).Gain(0.4f),
            Bubble(450, 0.08f).At(0.4f).Gain(0.25f)),
    ];

    /// <summary>
    /// Timing carries these sounds. The barn door's creak lasts 0.45 seconds, so the knock at 0.46
    /// falls just as it ends, with a softer one after it. The owl's three wing beats start at 0,
    /// 0.16 and 0.32 and are nearly over when the first hoot comes at 0.45.
    /// </summary>
    public static Recipe[] Things =>
    [
        new(
            "BarnDoors",
            Tone(new Contour(62, 95, 78), 0.45f, Timbre.Buzz).Through(900, 7).Swell(0.1f, 0.15f),
            Knock(0.46f),
            Knock(0.56f).Gain(0.5f)),
        new("BikeBell", Ring(0), Ring(0.2f)) { Loudness = 0.8f },
        new("Truck", Horn(349, 0), Horn(440, 0), Horn(349, 0.22f), Horn(440, 0.22f), Engine((48, 70), 0.9f)),
        new("PlaneShort", Engine(new Contour(70, 104, 112, 84), 1.6f), Swoosh(400, 1400, 1.6f).Gain(0.7f)),
        new("OwlArrival",
        [
            Hoot(0.22f, 0.45f),
            Hoot(0.42f, 0.76f),
            .. Enumerable.Range(0, 3).Select(i => Swoosh(350, 700, 0.15f).At(i * 0.16f)),
        ]),
    ];

    /// <summary>
    /// Later takes are higher and shorter, like smaller animals. The moos run at 118, 131 and 144
    /// for 1.05, 0.93 and 0.81 seconds. A further take would shorten them again, so the step limits
    /// how many there can be.
    /// </summary>
    public static Recipe[] Animals =>
    [
        .. Variants("Moo", 3, take => [Moo(118 + take * 13, 1.05f - take * 0.12f)]),
        .. Variants("Sheep", 3, take => [Bleat(290 + take * 36, 0.7f - take * 0.08f)]),
        new(
            "Hen",
            Cluck(430, 0.07f),
            Cluck(410, 0.07f).At(0.14f),
            Cluck(450, 0.07f).At(0.27f),
            Cluck(640, 0.28f).At(0.42f)),
        new("Pig", Grunt(125), Grunt(150).At(0.24f)),
        new("Unicorn",
        [
            Tone(new Contour(620, 1080, 900, 700, 480), 0.85f, Timbre.Buzz).Through(1300, 3).Vibrato(13, 0.07f)
                .Swell(0.06f, 0.4f),
            .. Score.Play("E6 G6 C7 E7", 0.11f, (pitch, _) => Strike(pitch, 0.5f, Timbre.Bell).Gain(0.3f).At(0.35f)),
        ]),
        new("Bee", Tone(new Contour(190, 235, 205, 225), 0.8f, Timbre.Buzz)
            .Through(900, 1.5f).Vibrato(9, 0.02f).Swell(0.2f, 0.3f)),
    ];

    /// <summary>
    /// The pitch drops to 45 percent while the sound lasts, from 130 to 58.5 for example, which
    /// makes it land heavily.
    /// </summary>
    public static Voice Thump(float pitch, float seconds) => Strike((pitch, pitch * 0.45f), seconds, Timbre.Bass);

    /// <summary>
    /// The pitch climbs to 2.6 times its start, from 290 to 754 for the plop. The quick rise is
    /// what makes it sound like a bubble and not a knock.
    /// </summary>
    public static Voice Bubble(float pitch, float seconds) => Strike((pitch, pitch * 2.6f), seconds);

    /// <summary>
    /// The noise sweeps from low to high, then settles at their mean: 900 and 3400 end at 2150. The
    /// fades take 45 and 55 percent of the length, so together they fill it and no level stretch is
    /// left between them.
    /// </summary>
    public static Voice Swoosh(float low, float high, float seconds) =>
        Hiss(new Contour(low, high, (low + high) / 2), seconds, 2).Swell(seconds * 0.45f, seconds * 0.55f);

    public static Voice Knock(float at) => Strike((260, 220), 0.12f, Timbre.Wood).At(at);

    /// <summary>
    /// Numbers the names from 0, so "Moo" with a count of 3 gives Moo0, Moo1 and Moo2. A changed
    /// count therefore changes which names exist. The same loudness applies to each take.
    /// </summary>
    private static IEnumerable<Recipe> Variants(string name, int count, Func<int, Voice[]> take, float loudness = 1) =>
        Enumerable.Range(0, count).Select(index => new Recipe(name + index, take(index)) { Loudness = loudness });

    /// <summary>Many small dry things landing or brushing together.</summary>
    private static Voice[] Patter(int seed, int count, float seconds, float lowest, float highest)
    {
        // The take number is the seed, so the takes differ from each other but each sounds the
        // same whenever it is built.
        var chance = new Random(seed);
        return [.. Enumerable.Range(0, count).Select(_ => Grain().At(chance.Range(0, seconds)))];

        // Draws its pitch from the same generator as the start time, and draws it first. Swapping
        // the two draws would change the existing patter.
        Voice Grain() => Hiss(chance.Range(lowest, highest), 0.05f, 3).Dying();
    }

    private static Voice Ring(float at) => Strike(2090, 0.7f, Timbre.Bell).Tremolo(26, 0.6f).At(at);

    /// <summary>
    /// Takes one pitch, so a two-note horn needs two voices at the same time. The truck's blasts
    /// last 0.16 seconds and start 0.22 apart, which leaves a gap of 0.06 between them.
    /// </summary>
    private static Voice Horn(float pitch, float at) =>
        Tone(pitch, 0.16f, Timbre.Buzz).Through(950, 2).Swell(0.015f, 0.04f).At(at);

    /// <summary>
    /// The fades scale with the length and leave a fifth of it at full level. The plane's 1.6
    /// seconds divide into 0.48 rising, 0.32 level and 0.8 falling.
    /// </summary>
    private static Voice Engine(Contour pitch, float seconds) =>
        Tone(pitch, seconds, Timbre.Buzz).Through(380, 1.2f).Tremolo(22, 0.4f).Swell(seconds * 0.3f, seconds * 0.5f);

    private static Voice Hoot(float seconds, float at) =>
        Tone(new Contour(370, 415, 395, 350), seconds, Timbre.Flute).Swell(0.05f, seconds / 2).Gain(0.4f).At(at);

    // The lips open from a hum to an "oo" and close again.
    private static Voice Moo(float pitch, float seconds) =>
        Tone(new Contour(pitch * 0.85f, pitch * 1.1f, pitch * 1.12f, pitch, pitch * 0.8f), seconds, Timbre.Buzz)
            .Through(new Contour(220, 420, 520, 300), 4).Through(new Contour(500, 820, 900, 620), 6)
            .Vibrato(6, 0.008f).Swell(0.18f, 0.3f);

    /// <summary>
    /// Vibrato and tremolo share the rate of 9, so pitch and loudness waver at the same speed,
    /// which gives the bleat its tremble. The first filter moves like an opening mouth, while the
    /// other two stay put.
    /// </summary>
    private static Voice Bleat(float pitch, float seconds) =>
        Tone(new Contour(pitch * 0.9f, pitch, pitch, pitch * 0.88f), seconds, Timbre.Buzz)
            .Through(new Contour(500, 820, 800, 760), 4).Through(1850, 6).Through(2700, 8)
            .Vibrato(9, 0.035f).Tremolo(9, 0.6f).Swell(0.04f, 0.2f);

    /// <summary>
    /// The pitch jumps from 20 percent below to 20 percent above before settling, so 430 runs 344,
    /// 516, 430. The fade-out follows the length, which lets the hen's last cluck, at 0.28 seconds,
    /// trail off longer than the others.
    /// </summary>
    private static Voice Cluck(float pitch, float seconds) =>
        Tone(new Contour(pitch * 0.8f, pitch * 1.2f, pitch), seconds, Timbre.Buzz).Through(950, 4).Through(1700, 5)
            .Swell(0.008f, seconds * 0.6f);

    /// <summary>
    /// The length is fixed at 0.19 seconds, so the pig's second grunt at 0.24 follows a short
    /// silence. The pitch swells to half as much again and falls below its start: 125, 187.5,
    /// 112.5.
    /// </summary>
    private static Voice Grunt(float pitch) =>
        Tone(new Contour(pitch, pitch * 1.5f, pitch * 0.9f), 0.19f, Timbre.Buzz).Through((480, 700), 4)
            .Through((1100, 1900), 5).Tremolo(45, 0.7f).Swell(0.02f, 0.07f);
}
