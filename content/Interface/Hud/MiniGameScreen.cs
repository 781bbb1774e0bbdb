namespace Tillhaven.Content;

/// <summary>
/// What every mini-game shows: what to do, how far it has got, a way out, and an offer of another go.
/// </summary>
internal sealed class MiniGameScreen
{
    public MiniGameScreen(Element screen)
    {
        Sentence = screen.AddLabel("MinigameText", TextStyle.Title).Sized(900, 170).At(Anchor.Top, y: -170).Wrapped();
        Progress = screen.AddBar("MinigameProgress", Theme.Confirm).Sized(640, 60).At(Anchor.Top, y: -360);
        CloseButton = screen.AddCloseButton("CloseMiniGame").At(Anchor.TopRight, -Space.Large, -Space.Huge)
            .OnClick(() => UIController.Instance.OnClick_CloseMiniGame());
        Offers = screen.AddRow("MiniGameButtons").Tall(ToolButtons.Size).At(Anchor.Bottom, y: ToolButtons.Height)
            .Hidden();
        AnotherGo = ToolButtons.Rewarded.Instantiate(Offers.Node);
    }

    public Label Sentence { get; }

    public Meter Progress { get; }

    public CustomButton CloseButton { get; }

    public ListLayout Offers { get; }

    public InteractionButtonRV AnotherGo { get; }
}
