namespace Tillhaven.Game;

// The screen that stands in for the game screen during a mini-game.
public sealed partial class UIController
{
    public required Node MiniGameScreen { get; init; }

    /// <summary>Says what to do.</summary>
    public required Label MinigameText { get; init; }

    public required Node MiniGameProgressBar { get; init; }

    public required Image MinigameFillBar { get; init; }

    public required Node MiniGameButtonsRoot { get; init; }

    /// <summary>Offers another throw for a video.</summary>
    public required InteractionButtonRV MiniGameInteractionRVButton { get; init; }

    public required CustomButton CloseMiniGameButton { get; init; }

    /// <summary>Holds the speech bubble, in which a worker may be talking while the game is played.</summary>
    public required Node SpeechRoot { get; init; }

    /// <summary>Clears the screen for the start of a mini-game.</summary>
    public void HideAll()
    {
        GameScreen.SetActive(false);
        MiniGameScreen.SetActive(false);
        MiniGameButtonsRoot.SetActive(false);
        CloseMiniGameButton.Node.SetActive(false);
        GameController.Instance.RefreshWorldLayers();
        BarnHUDRoot.SetActive(false);
    }

    public void ShowMiniGameScreen()
    {
        MiniGameScreen.SetActive(true);
        MiniMapController.Current?.CloseInstant();
    }

    public void QuitMiniGameScreen()
    {
        GameScreen.SetActive(true);
        MiniGameProgressBar.SetActive(true);
        GameController.Instance.RefreshWorldLayers();
        BarnHUDRoot.SetActive(true);
        MiniGameScreen.SetActive(false);
        MiniMapController.Current?.CloseInstant();
    }

    public void OnClick_CloseMiniGame() => GameController.Instance.CloseMiniGame();

    public void TryProposeFishAgain(FishingSpot spot, Action onClickDelegate)
    {
        MiniGameInteractionRVButton.Init(spot.FishingPicto, onClickDelegate, RewardPlacements.Fishing);
        MiniGameButtonsRoot.SetActive(true);
    }
}
