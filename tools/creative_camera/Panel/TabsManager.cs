namespace CreativeCamera;

/// <summary>The tab buttons, of which the active one is darker.</summary>
public sealed class TabsManager : Component
{
    private static readonly Color Active = Color.Black.WithAlpha(0.55f);
    private static readonly Color Inactive = Color.Black.WithAlpha(0.35f);

    public event Action<Tab>? OnTabButtonClicked;

    /// <summary>One for each <see cref="Tab"/>, with an image on its node.</summary>
    public required IReadOnlyList<Button> TabsButtons { get; init; }

    protected override void OnStart()
    {
        foreach (var (index, button) in TabsButtons.Index())
            button.Clicked += () => ButtonClicked(index);

        ButtonClicked((int)Tab.Main);
    }

    private void ButtonClicked(int tabIdx)
    {
        OnTabButtonClicked?.Invoke((Tab)tabIdx);
        ActivateTabButton(TabsButtons[tabIdx]);
    }

    private void ActivateTabButton(Button active)
    {
        foreach (var button in TabsButtons)
            button.Node.Require<Image>().Color = button == active ? Active : Inactive;
    }
}
