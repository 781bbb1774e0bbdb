using Tillhaven.Framework;

namespace Tillhaven.Playtest;

/// <summary>Plays as a person does: by the pointer and the back key, looking at what is on the screen.</summary>
/// <param name="stepFrame">Runs a frame of the game, or of the display when it has a rate of its own.</param>
/// <param name="frameSeconds">How long a frame of <paramref name="stepFrame"/> lasts, on the average.</param>
public sealed partial class Hands(Action stepFrame, float frameSeconds = Time.UnscaledDelta)
{
    /// <summary>As long as the slowest launch takes to reach the farm.</summary>
    public const float LongestLaunchSeconds = 60;

    private const int TapFrames = 3;

    // A display faster than the game draws some frames that step none of its own, and what was posted before them
    // waits for the next that does. At any rate one of those comes well within a second.
    private const float MostLandingSeconds = 1;

    // The game's frame in which the hands last posted; the frame after it takes what they posted.
    private int _postedIn;
    private bool _isLanding;

    private static Vector2 Centre => Screen.Size / 2;

    /// <summary>Every text that can be read now, with its element.</summary>
    public static IEnumerable<VisibleElement> Texts => VisibleElement.All().Where(element => element.Text != null);

    public static int FramesIn(float seconds) => (int)MathF.Round(seconds * Time.FramesPerSecond);

    public static bool CanRead(string text) => Texts.Any(element => element.Text?.Contains(text) == true);

    /// <summary>Whether <see cref="Tap(string)"/> would reach this target now.</summary>
    public static bool CanTap(string target) => Matches(target).Any(IsReachable);

    public void Wait(float seconds)
    {
        for (int i = Frames(seconds); i > 0; i--)
            stepFrame();
    }

    /// <summary>Waits for the first playable frame of the farm, and says whether it came in time.</summary>
    public bool TryReachFarm() => WaitUntil(() => GameManagerBase.IsGameInitialized, LongestLaunchSeconds);

    /// <summary>Waits until <paramref name="isReached"/>, and says whether that came in time.</summary>
    public bool WaitUntil(Func<bool> isReached, float mostSeconds)
    {
        for (int i = Frames(mostSeconds); i > 0 && !isReached(); i--)
            stepFrame();
        return isReached();
    }

    // Each gesture ends once the game has taken it, so that the next one starts from where it left the pointer.
    public void Press(Vector2 pixel)
    {
        Post(() => Input.PostPress(pixel));
        Land();
    }

    /// <summary>Moves the pointer in a straight line, taking at least a frame of the game.</summary>
    public void MoveTo(Vector2 pixel, float seconds = 0)
    {
        Land();
        var start = Input.Pointer;
        for (int i = 1, frames = Math.Max(1, Frames(seconds)); i <= frames; i++)
            Point(Vector2.Lerp(start, pixel, (float)i / frames));
        Land();
    }

    public void Release()
    {
        Land();
        Post(() => Input.PostRelease(Input.Pointer));
        Land();
    }

    /// <summary>Presses at the centre, holds the pointer this far from it, and lets go.</summary>
    public void Drag(Vector2 offset, float seconds)
    {
        Press(Centre);
        Post(() => Input.PostMove(Centre + offset));
        Wait(seconds);
        Release();
    }

    /// <summary>Presses for as many of the game's frames as a quick tap lasts, or a draw of a slower display.</summary>
    public void Tap(Vector2 pixel)
    {
        Press(pixel);
        int pressed = _postedIn + 1;
        WaitUntil(() => Time.Frame >= pressed + TapFrames - 1, MostLandingSeconds);
        Release();
    }

    /// <summary>Taps the front-most element with this name, this end of a path ("Popup/Close") or this text.</summary>
    public void Tap(string target)
    {
        var matches = Matches(target).ToList();
        if (matches.Count == 0)
            throw new StepFailedException($"Nothing on the screen is named or reads \"{target}\".");

        var reachable = matches.Find(IsReachable) ?? throw new StepFailedException(
            Pointer.HitAt(matches[0].ScreenRect.Center) is { } cover
                ? $"\"{target}\" is covered by {cover.Node}."
                : $"\"{target}\" does not take the pointer.");
        Tap(reachable.ScreenRect.Center);
    }

    public void TurnWheel(float notches)
    {
        Post(() => Input.PostWheel(notches));
        Land();
    }

    public void Back()
    {
        Post(() => Input.PostKey(Key.Back));
        Land();
    }

    // A move that the next gesture need not wait for, as the stick's while it is held.
    private void Point(Vector2 pixel)
    {
        Post(() => Input.PostMove(pixel));
        stepFrame();
    }

    private void Post(Action post)
    {
        post();
        (_postedIn, _isLanding) = (Time.Frame, true);
    }

    // A relaunch starts the count of frames again, and its first frame has taken what was posted too.
    private void Land()
    {
        if (_isLanding)
            WaitUntil(() => Time.Frame != _postedIn, MostLandingSeconds);
        _isLanding = false;
    }

    // At a step of one frame the ratio is exactly one, so a script waits the frames that it always has.
    private int Frames(float seconds) => FramesIn(seconds * (Time.UnscaledDelta / frameSeconds));

    private static IEnumerable<VisibleElement> Matches(string target) => VisibleElement.All()
        .Where(element => element.Text == target
            || AsPath($"{element.Element.Node}").EndsWith(AsPath(target), StringComparison.Ordinal))
        .Reverse();

    // A script need not know which elements come from templates.
    private static string AsPath(string name) => $"/{name.Replace("(Clone)", "")}";

    private static bool IsReachable(VisibleElement target) =>
        Pointer.HitAt(target.ScreenRect.Center)?.Node is { } hit
        && (hit.IsWithin(target.Element.Node) || target.Element.Node.IsWithin(hit));
}
