using System.Globalization;

namespace Tillhaven.Game;

/// <summary>The full-screen shop: one tab sells coins for gems, the other is the gallery of skins.</summary>
public sealed class ShopPanel : Component, IUpdatable
{
    public const int CoinsPanel = 2;
    public const int SkinsPanel = 3;

    private const float SelectedTabSize = 170;
    private const float SelectedTabLift = 25;
    private const float TabSize = 110;

    private static readonly Color TabTint = new(0.8f, 0.8f, 0.8f);

    private int _layoutIDLoaded = -1;
    private int? _balanceShown;
    private HumanController? _skinOwner;

    public required Node NoInternetRoot { get; init; }

    public required PopUpConfirmPurchase ConfirmPurchase { get; init; }

    /// <summary>The backdrop of the packs. The gallery has its booth instead.</summary>
    public required Node BGFade { get; init; }

    public required Node ScrollView_SC { get; init; }

    public required Label HCBalanceText { get; init; }

    /// <summary>The highlight behind the selected tab.</summary>
    public required Node FocusRoot { get; init; }

    /// <summary>The picture of each panel's tab, which is a child of that tab.</summary>
    public required IReadOnlyDictionary<int, Image> Buttons { get; init; }

    public required Element FooterRT { get; init; }

    /// <summary>How far the footer is raised, to clear the banner.</summary>
    public float FooterOffset { get; init; }

    public bool IsOpened { get; private set; }

    private static PlayerController Player => GameController.Instance.Player;

    public void Open(int panelIndex, HumanController skinOwner)
    {
        // A change of tab comes here too, and must not overwrite what the farmer was doing.
        if (!IsOpened)
        {
            // The transformation puts the bike aside only for its show, and gives it back at its end.
            if (!Player.IsTransforming)
                Player.SaveBikeState();
            Player.FreezePlayer();
        }

        (_skinOwner, _layoutIDLoaded, IsOpened) = (skinOwner, panelIndex, true);
        ConfirmPurchase.Node.SetActive(false);
        ScrollView_SC.SetActive(panelIndex == CoinsPanel);
        BGFade.SetActive(panelIndex < SkinsPanel);
        Node.SetActive(true);

        if (panelIndex == SkinsPanel)
            UIController.Instance.OpenSkinScreen(skinOwner);
        else
            UIController.Instance.CloseSkinScreen();
        HighlightTab(panelIndex);
    }

    public void ChangePanel(int panelIndex)
    {
        if (panelIndex != _layoutIDLoaded && _skinOwner != null)
            Open(panelIndex, _skinOwner);
    }

    public void Close()
    {
        if (!IsOpened)
            return;

        IsOpened = false;
        Node.SetActive(false);
        UIController.Instance.CloseSkinScreen();
        Player.UnFreeze();
        GameController.Instance.ResetBike();
    }

    public void Refresh()
    {
        bool isOnline = Application.Host.IsOnline;
        NoInternetRoot.SetActive(!isOnline);

        int balance = GameController.GameSave.HCBalance;
        if ((isOnline || _balanceShown == null) && balance != _balanceShown)
            (_balanceShown, HCBalanceText.Text) = (balance, balance.ToString(CultureInfo.InvariantCulture));
    }

    public void Update() => Refresh();

    protected override void OnCreate() => OffsetFooter();

    protected override void OnEnable()
    {
        _balanceShown = null;
        Refresh();

        var (save, analytics) = (GameController.GameSave, AnalyticsManager.Instance);
        if (!save.ShopOpened)
            analytics.TrackDesignEvent("Shop:OpenedFirst", save.PlayTime);
        save.ShopOpened = true;
        analytics.TrackDesignEvent("Shop:Opened");
    }

    private void OffsetFooter() => FooterRT.AnchoredPosition += Vector2.UnitY * FooterOffset;

    private void HighlightTab(int panelIndex)
    {
        foreach (var (index, picture) in Buttons)
        {
            bool isSelected = index == panelIndex;
            picture.Color = isSelected ? Color.White : TabTint;
            picture.Element.Size = new Vector2(isSelected ? SelectedTabSize : TabSize);
            picture.Element.AnchoredPosition = new Vector2(0, isSelected ? SelectedTabLift : 0);
            if (isSelected && picture.Node.Parent is { } tab)
                FocusRoot.Element.AnchoredPosition = tab.Element.AnchoredPosition;
        }
    }
}
