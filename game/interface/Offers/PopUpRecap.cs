namespace Tillhaven.Game;

/// <summary>
/// Greets a returning player with how full the barns, trees and animals are, and offers to empty each for a video.
/// The produce flies once the popup is out of its way.
/// </summary>
public sealed class PopUpRecap : PopUp
{
    private const float TweenDuration = 0.5f;

    /// <summary>The rows whose videos have been watched, in that order, by the names that the save keeps.</summary>
    private readonly List<string> _earned = [];

    /// <summary>How many collects of every barn that closing the popup started are still emptying them.</summary>
    private int _barnCollectsUnderway;

    /// <summary>The world that was left with the popup open, where a video that ends after it still pays.</summary>
    private int? _withdrawnFrom;

    public required RecapRow Barns { get; init; }

    public required RecapRow Trees { get; init; }

    public required RecapRow Animals { get; init; }

    /// <summary>
    /// Whether the save of the world that is played keeps a row still to be collected that the popup does not show,
    /// left by a game that ended before: it brings the popup back whenever the player returns.
    /// </summary>
    public bool IsOwingACollect => Owed.Exists(row => !_earned.Contains(row) && IsStillOwed(row));

    /// <summary>What the popup owes in the world that is played, as its save keeps it, which only it writes.</summary>
    private static List<string> Owed => WorldController.Instance.Save.RecapCollectsEarned;

    /// <summary>Opens it, or brings it up to date. What has been earned while it was open is kept.</summary>
    public void Init(float barnsRatio, float treesRatio, float animalsRatio)
    {
        Node.SetActive(true);
        _withdrawnFrom = null;
        GameController.Instance.Player.ReleaseStick();
        Barns.CountUpTo(barnsRatio, TweenDuration);
        Trees.CountUpTo(treesRatio, TweenDuration);
        Animals.CountUpTo(animalsRatio, TweenDuration);
        Trees.ShowPicture(WorldController.Instance.TreesPicture);
        Animals.ShowPicture(WorldController.Instance.AnimalsPicture);
        foreach (string row in Owed.Where(IsStillOwed))
            Earn(row);
        KeepOwed();
        RefreshButtonsAvailability();
    }

    public void RefreshButtonsAvailability()
    {
        Barns.ShowOffer(IsOnOffer<BarnPNJ>(), _earned.Contains(RecapCollects.Barns));
        Trees.ShowOffer(IsOnOffer<TreePNJ>(), _earned.Contains(RecapCollects.Trees));
        Animals.ShowOffer(IsOnOffer<CowboyPNJ>(), _earned.Contains(RecapCollects.Animals));
    }

    public void OnBarnCollectButtonClicked(bool success) => OnVideoEnded(success, RecapCollects.Barns);

    public void OnTreeCollectButtonClicked(bool success) => OnVideoEnded(success, RecapCollects.Trees);

    public void OnAnimalCollectButtonClicked(bool success) => OnVideoEnded(success, RecapCollects.Animals);

    public void OnCloseButtonClicked() => Close();

    public override void Close()
    {
        base.Close();
        string[] earned = [.. _earned];
        _earned.Clear();
        if (earned.Contains(RecapCollects.Barns))
            _barnCollectsUnderway++;

        // The trees and the animals save their produce as the player's at once, in a write that must not still owe
        // it: a game killed after it would bring the recap back to collect them again. One write holds both rows, where
        // a write for each held this frame up twice.
        KeepOwed();
        bool isToBeSaved = false;
        foreach (string row in earned)
            isToBeSaved |= Collect(row, GameController.Instance.Player.Node, OnBarnsCollected);
        if (isToBeSaved)
            GameController.Instance.SaveInPassing();
    }

    /// <summary>
    /// Takes it away unanswered as its world is left, with nothing collected: the rows earned under it stay owed in
    /// that world's save, and bring it back there, as a game that ends under it does.
    /// </summary>
    public void Withdraw()
    {
        if (!IsOpened)
            return;

        base.Close();
        KeepOwed();
        _earned.Clear();
        _withdrawnFrom = WorldController.Instance.CurrentWorldIndex;
    }

    protected override void OnCreate()
    {
        Barns.Button.OnButtonClicked += OnBarnCollectButtonClicked;
        Trees.Button.OnButtonClicked += OnTreeCollectButtonClicked;
        Animals.Button.OnButtonClicked += OnAnimalCollectButtonClicked;
    }

    /// <summary>
    /// Whether the character who does a row's chore has joined the farm and has something to do: a row at 0 %, such as
    /// the barns before the first worker, would otherwise sell a video for nothing.
    /// </summary>
    private static bool IsOnOffer<T>()
        where T : SpecialPNJ =>
        WorldController.Instance.CurrentWorld.Parcels.LastOrDefault(parcel => parcel.SpecialPNJ is T)
            is { IsLocked: false, SpecialPNJ.HasWork: true };

    /// <summary>
    /// Collects a row, and says whether the caller is to save what it collected: the barns hand their stock over
    /// later, each in its turn.
    /// </summary>
    /// <param name="barnsCollected">Runs once the last barn has had its turn.</param>
    private static bool Collect(string row, Node source, Action barnsCollected)
    {
        var game = GameController.Instance;
        if (row == RecapCollects.Barns)
        {
            game.CollectAllBarns(source, barnsCollected);
            return false;
        }

        if (row == RecapCollects.Trees)
        {
            game.CollectAllTreesUnsaved(source, out bool hasStripped);
            return hasStripped;
        }

        return game.CollectAllAnimalsUnsaved(source);
    }

    /// <summary>
    /// Whether a row that the save keeps and the popup does not show is still to be collected, and not the barns that
    /// a closing is emptying in turn, which it keeps until the last of them for a game killed before.
    /// </summary>
    private bool IsStillOwed(string row) => row != RecapCollects.Barns || _barnCollectsUnderway == 0;

    private void OnBarnsCollected()
    {
        _barnCollectsUnderway--;
        KeepOwed();
    }

    /// <summary>
    /// Writes what the popup owes into the save of the world that is played: the rows earned under it, in order, and
    /// the barns while a closing is still emptying them, so that a game ending before, however it ends, brings the
    /// popup back with them.
    /// </summary>
    private void KeepOwed()
    {
        var owed = Owed;
        owed.Clear();
        owed.AddRange(_earned);
        if (_barnCollectsUnderway > 0 && !owed.Contains(RecapCollects.Barns))
            owed.Add(RecapCollects.Barns);
    }

    private void OnVideoEnded(bool success, string row)
    {
        if (!success)
            return;

        // A video that was playing as its world was left is owed there, where the popup comes back, and not in the
        // world that is played now.
        if (!IsOpened && _withdrawnFrom is int world)
        {
            if (GameController.GameSave.GetWorldSave(world)?.RecapCollectsEarned is { } owed && !owed.Contains(row))
                owed.Add(row);
        }
        else
        {
            Earn(row);
            KeepOwed();
            RefreshButtonsAvailability();
        }

        // The video's own save came before its reward.
        GameController.Instance.SaveInPassing();
    }

    private void Earn(string row)
    {
        if (!_earned.Contains(row))
            _earned.Add(row);
    }
}
