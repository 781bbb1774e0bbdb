namespace Tillhaven.Game;

/// <summary>
/// Greets a returning player with how full the barns, trees and animals are, and offers to empty each for a video.
/// The produce flies once the popup is out of its way.
/// </summary>
public sealed class PopUpRecap : PopUp
{
    private const float TweenDuration = 0.5f;

    /// <summary>The names under which the save keeps the rows.</summary>
    public static readonly string[] RowNames = [nameof(Barns), nameof(Trees), nameof(Animals)];

    /// <summary>The rows whose videos have been watched, in that order, by the names that the save keeps.</summary>
    private readonly List<string> _earned = [];

    public required RecapRow Barns { get; init; }

    public required RecapRow Trees { get; init; }

    public required RecapRow Animals { get; init; }

    /// <summary>
    /// What the videos have earned in the world that is played, kept in its save until the popup closes: a game that
    /// ends under the popup, however it ends, brings it back with them.
    /// </summary>
    private static List<string> Owed => WorldController.Instance.Save.RecapCollectsEarned;

    /// <summary>Opens it, or brings it up to date. What has been earned while it was open is kept.</summary>
    public void Init(float barnsRatio, float treesRatio, float animalsRatio)
    {
        Node.SetActive(true);
        GameController.Instance.Player.ReleaseStick();
        Barns.CountUpTo(barnsRatio, TweenDuration);
        Trees.CountUpTo(treesRatio, TweenDuration);
        Animals.CountUpTo(animalsRatio, TweenDuration);
        foreach (string row in Owed.Where(IsStillOwed).ToArray())
            Earn(row);
        RefreshButtonsAvailability();
    }

    /// <summary>
    /// Whether a row that the save keeps is still to be collected, and not one that the popup has closed on and whose
    /// barns are being emptied in turn: it stays in the save only until the last of them, for a game killed before.
    /// </summary>
    public static bool IsStillOwed(string row) => row != nameof(Barns) || !GameController.Instance.AreBarnsAwaitingTurn;

    public void RefreshButtonsAvailability()
    {
        Barns.ShowOffer(HasJoined<BarnPNJ>(), _earned.Contains(nameof(Barns)));
        Trees.ShowOffer(HasJoined<TreePNJ>(), _earned.Contains(nameof(Trees)));
        Animals.ShowOffer(HasJoined<CowboyPNJ>(), _earned.Contains(nameof(Animals)));
    }

    public void OnBarnCollectButtonClicked(bool success) => OnVideoEnded(success, nameof(Barns));

    public void OnTreeCollectButtonClicked(bool success) => OnVideoEnded(success, nameof(Trees));

    public void OnAnimalCollectButtonClicked(bool success) => OnVideoEnded(success, nameof(Animals));

    public void OnCloseButtonClicked() => Close();

    public override void Close()
    {
        base.Close();
        string[] earned = [.. _earned];
        _earned.Clear();
        var owed = Owed;
        foreach (string row in earned)
            Collect(row, GameController.Instance.Player.Node, () => owed.Remove(row));
    }

    protected override void OnCreate()
    {
        Barns.Button.OnButtonClicked += OnBarnCollectButtonClicked;
        Trees.Button.OnButtonClicked += OnTreeCollectButtonClicked;
        Animals.Button.OnButtonClicked += OnAnimalCollectButtonClicked;
    }

    private static bool HasJoined<T>()
        where T : SpecialPNJ =>
        WorldController.Instance.CurrentWorld.Parcels.LastOrDefault(parcel => parcel.SpecialPNJ is T)
            is { IsLocked: false };

    /// <param name="taken">
    /// Runs as the produce becomes the player's, which for the barns is only when the last has had its turn.
    /// </param>
    private static void Collect(string row, Node source, Action taken)
    {
        var game = GameController.Instance;
        if (row == nameof(Barns))
        {
            game.CollectAllBarns(source, taken);
            return;
        }

        // The trees and the animals save their produce as the player's at once, in a write that must not still owe
        // it: a game killed after it would bring the recap back to collect them again.
        taken();
        if (row == nameof(Trees))
            game.CollectAllTrees(source);
        else
            game.CollectAllAnimals(source);
    }

    private void OnVideoEnded(bool success, string row)
    {
        if (!success)
            return;

        Earn(row);
        RefreshButtonsAvailability();

        // The video's own save came before its reward.
        GameController.Instance.SaveInPassing();
    }

    private void Earn(string row)
    {
        if (_earned.Contains(row))
            return;

        _earned.Add(row);
        if (!Owed.Contains(row))
            Owed.Add(row);
    }
}
