namespace Tillhaven.Game;

/// <summary>
/// Greets a returning player with how full the barns, trees and animals are, and offers to empty each for a video.
/// The produce flies once the popup is out of its way.
/// </summary>
public sealed class PopUpRecap : PopUp
{
    private const float TweenDuration = 0.5f;

    private readonly List<(RecapRow Row, Action<Node> Collect)> _earned = [];

    public required RecapRow Barns { get; init; }

    public required RecapRow Trees { get; init; }

    public required RecapRow Animals { get; init; }

    /// <summary>Opens it, or brings it up to date. What has been earned while it was open is kept.</summary>
    public void Init(float barnsRatio, float treesRatio, float animalsRatio)
    {
        Node.SetActive(true);
        GameController.Instance.Player.ReleaseStick();
        Barns.CountUpTo(barnsRatio, TweenDuration);
        Trees.CountUpTo(treesRatio, TweenDuration);
        Animals.CountUpTo(animalsRatio, TweenDuration);
        RefreshButtonsAvailability();
    }

    public void RefreshButtonsAvailability()
    {
        Barns.ShowOffer(HasJoined<BarnPNJ>(), IsEarned(Barns));
        Trees.ShowOffer(HasJoined<TreePNJ>(), IsEarned(Trees));
        Animals.ShowOffer(HasJoined<CowboyPNJ>(), IsEarned(Animals));
    }

    public void OnBarnCollectButtonClicked(bool success) =>
        OnVideoEnded(success, Barns, source => GameController.Instance.CollectAllBarns(source));

    public void OnTreeCollectButtonClicked(bool success) =>
        OnVideoEnded(success, Trees, source => GameController.Instance.CollectAllTrees(source));

    public void OnAnimalCollectButtonClicked(bool success) =>
        OnVideoEnded(success, Animals, GameController.Instance.CollectAllAnimals);

    public void OnCloseButtonClicked() => Close();

    public override void Close()
    {
        base.Close();
        var earned = _earned.ToArray();
        _earned.Clear();
        foreach (var (_, collect) in earned)
            collect(GameController.Instance.Player.Node);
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

    private bool IsEarned(RecapRow row) => _earned.Exists(earned => earned.Row == row);

    private void OnVideoEnded(bool success, RecapRow row, Action<Node> collect)
    {
        if (!success)
            return;

        _earned.Add((row, collect));
        RefreshButtonsAvailability();
    }
}
