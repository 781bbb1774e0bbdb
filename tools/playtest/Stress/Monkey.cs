/*
 * Plays the game at random through its Hands. The constructor spreads a weighted table of antics
 * into an array, and Play picks from it in batches until the frames are used up. After each batch
 * Health must find the way back to a free farm, or the step fails. The draws come from the one
 * Random passed in, so adding, dropping or reordering a draw changes what a seed does from there
 * on.
 */
using Tillhaven.Game;
using Tillhaven.Services;

namespace Tillhaven.Playtest;

/// <summary>A player who does anything at any moment. The same seed does the same things.</summary>
public sealed partial class Monkey
{
    private const int AnticsBetweenChecks = 40;
    /// <summary>
    /// The base of the power in AnyDuration, 400 days or 34,560,000 seconds. A draw of 0 gives 1
    /// second, one of 0.5 gives 5,878 seconds, or about 1 hour 38 minutes, and one near 1 nearly
    /// the whole 400 days.
    /// </summary>
    private const double LongestLeapSeconds = 400 * 24 * 3600;

    // What a patient player would come by anyway, and the accounts that one keeps in the cloud.
    private static readonly string[] Windfalls =
    [
        "GrowAllFields", "ResetMiniGamesCountdown", "SetBarnsFull 1", "SpawnSpecialAnimal false",
        "SpawnSpecialAnimal true", "TestSpawnDiamond 20", "AddHC 150", "SetCurrency 50 2", "SetCurrency 0",
        "TryShowRating", "SignIn", "SignIn Ada", "SignOut", "CloudSave",
    ];

    /// <summary>
    /// The first size is listed twice to make it as likely as the other two together.
    /// </summary>
    private static readonly (int Width, int Height)[] WindowSizes = [(540, 960), (540, 960), (405, 900), (1280, 720)];

    private readonly StressedGame _game;
    private readonly Random _dice;
    private readonly Action[] _antics;

    public Monkey(StressedGame game, Random dice)
    {
        (_game, _dice) = (game, dice);
        (int Weight, Action Antic)[] table =
        [
            (60, TapAnElement), (10, TapAnywhere), (12, Drag), (12, Back), (14, Linger), (36, Visit), (6, Windfall),
            (4, Pause), (2, ChangeTheDate), (4, ChangeTheAds), (1, ChangeTheNetwork), (1, Resize), (1, Relaunch),
        ];
        // Each antic is repeated as often as its weight, so an even pick follows the weights. They
        // add up to 163, which gives TapAnElement 60 chances in 163.
        _antics = [.. table.SelectMany(row => Enumerable.Repeat(row.Antic, row.Weight))];
    }

    private Hands Hands => _game.Hands;

    public void Play(int frames)
    {
        // The frames are compared only between batches, so a round may overrun, and even Play(1)
        // goes through a full batch and a check.
        for (int end = _game.Frames + frames; _game.Frames < end;)
        {
            for (int i = 0; i < AnticsBetweenChecks; i++)
            {
                _dice.Pick(_antics)();
                // An antic may end the session, and the next one needs a running game.
                if (_game.Session.IsOver)
                    Relaunch();
            }

            Note("Calm down");
            Health.CheckWayBack(Hands);
        }
    }

    private void Note(string antic) => _game.Trail.Add(antic);

    private bool OneIn(int times) => _dice.Next(times) == 0;

    private Vector2 AnyPixel() => new Vector2(_dice.NextSingle(), _dice.NextSingle()) * Screen.Size;

    // Seconds are as likely as hours or months.
    private TimeSpan AnyDuration() => TimeSpan.FromSeconds((long)Math.Pow(LongestLeapSeconds, _dice.NextDouble()));

    private void TapAnElement()
    {
        // An element counts only if a pointer at its centre would hit it, which leaves out those
        // covered by others. The banner is let in one time in ten.
        var targets = VisibleElement.All().FindAll(shown => shown.Element.Node.Get<IPointerHandler>() != null
            && Pointer.HitAt(shown.ScreenRect.Center) == shown.Element && (shown.Name != "Banner" || OneIn(10)));

        // The display's buttons are always there, and would leave no time for the farm.
        if (targets.Count == 0 || (Health.IsFree && OneIn(2)))
            return;

        var target = _dice.Pick(targets);
        Note($"Tap {target.Element.Node.Parent?.Name}/{target.Name}");
        Hands.Tap(target.ScreenRect.Center);
        // One time in five the same point is tapped again at once, whatever the first tap has
        // opened there.
        if (OneIn(5))
            Hands.Tap(target.ScreenRect.Center);
        else if (OneIn(2))
            Hands.Wait(_dice.Range(0, 0.8f));
    }

    private void TapAnywhere()
    {
        Note("Tap anywhere");
        Hands.Tap(AnyPixel());
    }

    private void Drag()
    {
        Note("Drag");
        // The pointer stays down through one to three strokes, so a Back among them comes in the
        // middle of the drag.
        Hands.Press(AnyPixel());
        for (int strokes = _dice.Next(1, 4); strokes > 0; strokes--)
        {
            Hands.MoveTo(AnyPixel(), _dice.Range(0, 0.5f));
            if (OneIn(10))
                Back();
        }

        Hands.Release();
    }

    private void Back()
    {
        // On the open farm it only ever asks whether to quit.
        if (Health.IsFree && !OneIn(6))
            return;

        Note("Back");
        Hands.Back();
    }

    private void Linger()
    {
        Note("Wait");
        // Five waits in six stay under a second, and the sixth may last up to seven.
        Hands.Wait(_dice.Range(0, OneIn(6) ? 7 : 1));
    }

    private void Windfall()
    {
        if (!Health.IsFree || TutoManager.Instance.IsInTutorial)
            return;

        string command = _dice.Pick(Windfalls);
        Note(command);
        _game.Execute(command);
    }

    private void Pause()
    {
        var duration = AnyDuration();
        Note($"Away {duration}");
        _game.Session.Away(duration);
    }

    private void ChangeTheDate()
    {
        var shift = OneIn(2) ? AnyDuration() : -AnyDuration();
        Note($"Clock {shift}");
        _game.Session.ShiftClock(shift);
    }

    private void ChangeTheAds()
    {
        // A reward is drawn a third of the time outright, and also has its share of the even pick.
        _game.Settings.AdOutcome = OneIn(3) ? AdOutcome.Reward : _dice.Pick(Enum.GetValues<AdOutcome>());
        Note($"Ads {_game.Settings.AdOutcome}");
    }

    private void ChangeTheNetwork()
    {
        Application.Host.IsOnline = !OneIn(3);
        Note($"Online {Application.Host.IsOnline}");
    }

    private void Resize()
    {
        var (width, height) = _dice.Pick(WindowSizes);
        Note($"Size {width}x{height}");
        Screen.Resize(width, height);
    }

    private void Relaunch()
    {
        // A session that is already over cannot crash any more, so it is noted as a quit, and no
        // draw is spent on it.
        bool isCrash = !_game.Session.IsOver && OneIn(2);
        Note(isCrash ? "Crash" : "Quit");
        _game.End(isCrash);
        _game.Launch(after: AnyDuration());
    }
}
