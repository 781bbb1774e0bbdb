namespace Tillhaven.Playtest;

/// <summary>
/// Watches a game in another process save, by reading its file. On a starved machine a launch or the saves after it
/// can take minutes without anything being wrong, so the watch tells a stall apart from slowness by the time that the
/// game was given to work: it has stopped when it saves nothing and is given next to no time for the whole patience,
/// as when it waits for something that never comes, or when it has had the patience's worth to itself without a save,
/// as when it goes round in circles. A game that ends, which one playing for ever never does of itself, has said why
/// in its log.
/// </summary>
public sealed class SaveWatch(
    Func<int> readGems, Func<bool> hasEnded, Func<TimeSpan> timeWorked, TimeSpan patience, TimeProvider clock)
{
    /// <summary>Less than this share of the patience spent working is taken for waiting.</summary>
    private const double IdleShare = 0.01;

    /// <summary>
    /// Returns the gems once there are at least <paramref name="least"/>, or fewer once the game has ended.
    /// </summary>
    /// <exception cref="StepFailedException">The game has stopped saving.</exception>
    public int Await(int least)
    {
        int gems = readGems();
        var sinceSave = Mark();
        var sinceCheck = sinceSave;
        var spinner = new SpinWait();
        while (gems < least)
        {
            spinner.SpinOnce();

            // A read after the end finds the last file that the game left.
            bool isOver = hasEnded();
            int read = readGems();
            if (read > gems)
            {
                gems = read;
                sinceSave = sinceCheck = Mark();
            }
            else if (isOver)
            {
                break;
            }
            else if (clock.GetElapsedTime(sinceCheck.Time) > patience)
            {
                CheckProgress(sinceSave, sinceCheck);
                sinceCheck = Mark();
            }
        }

        return gems;
    }

    private (long Time, TimeSpan Worked) Mark() => (clock.GetTimestamp(), timeWorked());

    private void CheckProgress((long Time, TimeSpan Worked) sinceSave, (long Time, TimeSpan Worked) sinceCheck)
    {
        var worked = timeWorked();
        if (hasEnded())
            return;
        if (worked - sinceCheck.Worked < patience * IdleShare)
            Fail("was given next to no time");
        if (worked - sinceSave.Worked > patience)
            Fail("worked");
    }

    private void Fail(string how) => throw new StepFailedException(
        $"The game does not save any more.\nIt saved nothing while it {how} for {patience.TotalSeconds} s.");
}
