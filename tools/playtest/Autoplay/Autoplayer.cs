using Tillhaven.Game;

namespace Tillhaven.Playtest;

/// <summary>
/// A plain player, against whom the prices are tuned. It saves up for the cheapest thing on offer by whichever chore
/// pays best, and never watches a video, fishes or spends a gem. It reads the game's state to decide, but acts by the
/// pointer and the back key alone.
/// </summary>
public sealed class Autoplayer
{
    private const double LongestWaitForAPurchase = 20 * 60;
    private const double RetrySeconds = 20;

    /// <summary>A load is worth the walk to a merchant once it pays this share of the next purchase.</summary>
    private const double WorthwhileLoad = 0.5;

    private readonly Hands _hands;
    private readonly Farmer _farmer;
    private readonly Journal _journal;
    private readonly Dictionary<Node, double> _failedAt = [];

    /// <param name="hands">What it plays with.</param>
    /// <param name="report">Told of each milestone as it is reached.</param>
    public Autoplayer(Hands hands, Action<Milestone> report) =>
        (_hands, _farmer, _journal) = (hands, new Farmer(hands), new Journal(report));

    /// <summary>Plays for about so long, or to the last seaplane. Fails if it stops getting anywhere.</summary>
    public void Play(float seconds, Func<bool>? until = null)
    {
        double end = Time.UnscaledElapsed + seconds;
        _farmer.IsDone = () => Time.UnscaledElapsed >= end || until?.Invoke() == true;
        while (!_farmer.IsDone() && !_journal.IsGameFinished)
        {
            _farmer.Interruptions.Dismiss();
            TakeTurn();
            if (_journal.SecondsSinceLastEntry > LongestWaitForAPurchase)
                throw new StepFailedException(DescribeDeadEnd());
        }
    }

    private static string DescribeDeadEnd() =>
        $"Autoplay is stuck at {Farmer.Position} with {Farm.Coins:0} coins, saving for {Farm.NextParcel()}. "
        + $"The screen reads: {string.Join(" | ", Hands.Texts.Select(element => element.Text))}";

    private void TakeTurn()
    {
        if (ChooseErrand() is not { } errand)
        {
            _hands.Wait(1);
        }
        else if (!errand.Run(_farmer, _journal))
        {
            _failedAt[errand.Place] = Time.UnscaledElapsed;
            _farmer.Shuffle();
        }
    }

    private Errand? ChooseErrand()
    {
        if (Purchase.Next() is not { } purchase)
            return Flight.Find();

        double missing = purchase.Price - Farm.Coins;
        if (missing <= 0 && IsWorthTrying(purchase))
            return purchase;

        var sales = Sale.All().Where(IsWorthTrying).ToList();
        bool wouldCoverIt = missing > 0 && Farm.WorthOf(GameController.Instance.Inventory) >= missing;
        if (!wouldCoverIt)
            sales.RemoveAll(sale => !sale.IsNearby || sale.Worth < purchase.Price * WorthwhileLoad);
        return BestOf(sales) ?? BestOf(Chore.All().Where(IsWorthTrying));
    }

    private static Chore? BestOf(IEnumerable<Chore> chores) =>
        chores.Where(chore => chore.Worth > 0).MaxBy(chore => chore.CoinsPerSecond);

    private bool IsWorthTrying(Errand errand) =>
        !_failedAt.TryGetValue(errand.Place, out double time) || Time.UnscaledElapsed > time + RetrySeconds;
}
