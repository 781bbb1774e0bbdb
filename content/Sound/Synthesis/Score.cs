namespace Tillhaven.Content.Synthesis;

/// <summary>
/// Reads music written as text. Each word is one step: a note such as "C5" or "Bb4", "-" to hold the note before,
/// or "." for a rest. A "|" between bars is only for the eye.
/// </summary>
public static class Score
{
    private const string Scale = "C.D.EF.G.A.B";

    /// <summary>The frequency of a note's name.</summary>
    public static float Hertz(string note)
    {
        int accidental = note[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        int semitone = Scale.IndexOf(note[0]) + accidental + 12 * (note[^1] - '4');
        return 440 * float.Exp2((semitone - Scale.IndexOf('A')) / 12f);
    }

    /// <param name="instrument">Makes the voice for a pitch that is held so many seconds.</param>
    public static Voice[] Play(string notes, float stepSeconds, Func<float, float, Voice> instrument)
    {
        string[] steps = notes.Split([' ', '|', '\n'], StringSplitOptions.RemoveEmptyEntries);
        var voices = new List<Voice>();
        for (int i = 0; i < steps.Length; i++)
        {
            if (steps[i] is "-" or ".")
                continue;

            int length = 1 + steps.Skip(i + 1).TakeWhile(step => step == "-").Count();
            voices.Add(instrument(Hertz(steps[i]), length * stepSeconds).At(i * stepSeconds));
        }

        return [.. voices];
    }

    /// <summary>
    /// Plays one figure over each chord in turn. Chords are written as "C3 E3 G3 | F3 A3 C4", and the figure's
    /// digits pick their notes, counting from 1.
    /// </summary>
    public static Voice[] Accompany(
        string chords, string figure, float stepSeconds, Func<float, float, Voice> instrument)
    {
        var bars = chords.Split(['|', '\n'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(chord => chord.Split(' '))
            .SelectMany(chord => figure.Split(' ').Select(step => char.IsDigit(step[0]) ? chord[step[0] - '1'] : step));
        return Play(string.Join(' ', bars), stepSeconds, instrument);
    }
}
