/*
 * Reads a script line by line and turns each line into input, a wait, a change of date, a check or
 * a console command in a running session. Play first brings the game to the farm unless told to
 * begin at launch, then strips the line's comment and hands the rest to Perform, which picks the
 * step by its words. Steps act through one Hands, built on the session's own Step, or on the
 * session directly. A step that cannot be done throws StepFailedException, which Play catches to
 * print the place and stop.
 */
using System.Globalization;
using Tillhaven.Desktop;
using Tillhaven.Framework;

namespace Tillhaven.Playtest;

/// <summary>Plays a script's lines in a session. A line that is not one of its own steps goes to the console.</summary>
public sealed class ScriptPlayer(Session session)
{
    private readonly Hands _hands = new(session.Step, session.FrameSeconds);

    /// <summary>Says whether every step worked, and if not prints which one failed.</summary>
    public bool Play(TextReader script, bool fromLaunch)
    {
        // Names what to blame in the failure message. It is set before a line is performed, so it
        // points at the line that threw.
        string place = "The launch";
        try
        {
            if (!fromLaunch)
                ReachFarm();

            // IsOver is tested before reading, so a script whose step ends the session stops there
            // and still passes, with its later lines unread. Blank and comment lines are counted,
            // which keeps the numbers those of a text editor.
            for (int number = 1; !session.IsOver && script.ReadLine() is { } line; number++)
            {
                place = $"Line {number} ({line.Trim()})";
                Perform(WithoutComment(line));
            }

            return true;
        }
        catch (Exception failure) when (failure is StepFailedException || AtomicFile.IsFileFailure(failure))
        {
            Console.WriteLine($"{place} failed: {failure.Message}");
            return false;
        }
    }

    private static string WithoutComment(string line)
    {
        // Each quote flips the flag, and a # starts a comment only while it is false: from Say
        // "#1" # note, the text Say "#1" is left. After an unclosed quote a # is kept.
        bool isQuoted = false;
        return string.Concat(line.TakeWhile(letter => (isQuoted ^= letter == '"') || letter != '#')).Trim();
    }

    private static bool IsNumber(string word) => float.TryParse(word, CultureInfo.InvariantCulture, out _);

    /// <summary>
    /// The finite test refuses NaN and numbers too large for a float, such as 1e99, which parses as
    /// infinity. IsNumber lets these by, so a Tap at them fails here instead of searching for a
    /// text.
    /// </summary>
    private static float Number(string word) =>
        float.TryParse(word, CultureInfo.InvariantCulture, out float number) && float.IsFinite(number)
            ? number
            : throw new StepFailedException($"\"{word}\" is not a number.");

    // Without a window the screen is all there is.
    private Vector2 Pixel(string x, string y)
    {
        var pixel = new Vector2(Number(x), Number(y));
        return session.Window?.ToScreen(pixel) ?? pixel;
    }

    /// <summary>A step's move of the date by so many seconds, which must leave it inside the calendar.</summary>
    private static TimeSpan WithinCalendar(float seconds)
    {
        // Both bounds are measured from the game's present date, and reaching one exactly is
        // refused too. The test must come before FromSeconds, which throws an OverflowException,
        // not a step failure, for a number beyond TimeSpan's range.
        var now = Clock.UtcNow;
        if (seconds >= (DateTime.MaxValue - now).TotalSeconds || seconds <= (DateTime.MinValue - now).TotalSeconds)
            throw new StepFailedException("That date lies outside the calendar.");

        return TimeSpan.FromSeconds(seconds);
    }

    private static float Seconds(string word) =>
        Number(word) is >= 0 and var seconds ? seconds : throw new StepFailedException("Time only goes forward.");

    private static void PrintTexts()
    {
        foreach (var element in Hands.Texts)
        {
            string flaw = element.Label switch
            {
                { Overflows: true } => " [overflows]",
                { LacksGlyphs: true } => " [lacks glyphs]",
                _ => "",
            };
            Console.WriteLine(
                $"{element.Element.Node.Parent?.Name}/{element.Name}: {element.Text?.ReplaceLineEndings(" ")}{flaw}");
        }
    }

    private static void Expect(string text)
    {
        if (Hands.CanRead(text))
            return;

        PrintTexts();
        throw new StepFailedException($"No visible text contains \"{text}\".");
    }

    private void ReachFarm()
    {
        if (_hands.TryReachFarm())
            return;

        PrintTexts();
        throw new StepFailedException("The farm was not reached. To answer a question first, use --from-launch.");
    }

    private void Perform(string line)
    {
        // A known word with the wrong number of arguments matches no step and goes to the console,
        // as Wait alone does.
        switch (DevConsole.Split(line))
        {
            case ["Wait", var seconds]:
                _hands.Wait(Seconds(seconds));
                break;
            case ["Drag", var x, var y, var seconds]:
                _hands.Drag(new Vector2(Number(x), Number(y)), Seconds(seconds));
                break;
            case ["WalkTo", var x, var z]:
                _hands.WalkTo(Number(x), Number(z), Console.WriteLine);
                break;
            case ["Press", var x, var y]:
                _hands.Press(Pixel(x, y));
                break;
            case ["MoveTo", var x, var y, var seconds]:
                _hands.MoveTo(Pixel(x, y), Seconds(seconds));
                break;
            case ["Release"]:
                _hands.Release();
                break;
            // Must come before the text form, which would match as well: Tap 100 200 is a place,
            // while Tap 3 Apples looks for a text.
            case ["Tap", var x, var y] when IsNumber(x) && IsNumber(y):
                _hands.Tap(Pixel(x, y));
                break;
            case ["Tap", .. { Length: > 0 } words]:
                _hands.Tap(string.Join(' ', words));
                break;
            case ["Wheel", var notches]:
                _hands.TurnWheel(Number(notches));
                break;
            case ["TimeScale", var scale]:
                Time.Scale = Number(scale);
                break;
            case ["Back"]:
                _hands.Back();
                break;
            case ["Away", var seconds]:
                session.Away(WithinCalendar(Seconds(seconds)));
                break;
            case ["Stall", var seconds]:
                session.Stall(WithinCalendar(Seconds(seconds)));
                break;
            case ["Clock", var seconds]:
                // Unlike Away and Stall, this takes a negative number, so the date can be set
                // back.
                session.ShiftClock(WithinCalendar(Number(seconds)));
                break;
            case ["Texts"]:
                PrintTexts();
                break;
            case ["Expect", .. { Length: > 0 } words]:
                Expect(string.Join(' ', words));
                break;
            case ["Screenshot", .. { Length: > 0 } words]:
                var window = session.Window ?? throw new StepFailedException("A screenshot needs --window.");
                window.SaveScreenshot(string.Join(' ', words));
                break;
            case ["Measure", var seconds]:
                Measure(Seconds(seconds));
                break;
            case ["Autoplay", var seconds]:
                new Autoplayer(_hands, Console.WriteLine).Play(Seconds(seconds), until: () => session.IsOver);
                break;
            default:
                Execute(line);
                break;
        }
    }

    private void Execute(string command)
    {
        // Read before the command runs, as the command may change it. When no game was initialised
        // yet, the script is left where it is, so a run from launch is not pushed on to the farm.
        bool wasPlaying = GameManagerBase.IsGameInitialized;
        if (!DevConsole.Execute(command))
            throw new StepFailedException("It is neither a step nor a console command that worked.");

        // A command that replaces the save starts the game again, and the next step is meant for the new one.
        if (wasPlaying)
            ReachFarm();
    }

    private void Measure(float seconds)
    {
        var measurement = new Measurement();
        // At least one step is measured, even for 0 seconds.
        for (int i = Math.Max(1, Hands.FramesIn(seconds)); i > 0; i--)
            measurement.AddStep(session);
        Console.WriteLine(measurement.ToJson().ToJsonString());
    }
}
