namespace Tillhaven.Game;

/// <summary>
/// Offers a prize for a video. It answers its caller once and never hides itself: that is for the caller to do.
/// </summary>
public sealed class PopUpAd : PopUp, IUpdatable
{
    private const float CoinSize = 200;
    private const float SuperFarmerSize = 300;

    private Action<bool>? _callback;
    private string _currentPlacement = "";
    private bool _isClickable;

    public required Label Message { get; init; }

    /// <summary>The gems that come with the video.</summary>
    public required Label HCGainText { get; init; }

    public required Image Picto { get; init; }

    public required Sprite CoinSprite { get; init; }

    public required Sprite SuperFarmerSprite { get; init; }

    /// <summary>Plays the video. Its animator beckons, and it turns grey while there is none.</summary>
    public required CustomButton CollectButton { get; init; }

    public required CustomButton LeaveItButton { get; init; }

    private Animator Beckoning => field ??= CollectButton.Node.Require<Animator>();

    /// <param name="coinVersion">Whether the prize is coins, and not time as a super farmer.</param>
    /// <param name="callback">Told whether the video was watched.</param>
    public void Init(bool coinVersion, string message, string placement, Action<bool> callback)
    {
        // An offer that comes while another is still open takes its place, and that one's caller must not be left
        // waiting, with its farmer held still, for an answer that would never come.
        Answer(false);
        Picto.Sprite = coinVersion ? CoinSprite : SuperFarmerSprite;
        Picto.Element.Size = new Vector2(coinVersion ? CoinSize : SuperFarmerSize);
        HCGainText.Text = $"+{GameController.Instance.RVHCGainAmount}";
        Message.Text = message;
        (_callback, _currentPlacement) = (callback, placement);
        Node.SetActive(true);
    }

    public void Update()
    {
        _isClickable = AdsManager.Instance.IsRewardedAdAvailable;
        RefreshButtonVisual();
    }

    public void RefreshButtonVisual() => CollectButton.IsClickable = Beckoning.IsEnabled = _isClickable;

    public void OnSucess()
    {
        if (_isClickable)
            AdsManager.Instance.ShowRewarded(_currentPlacement, OnVideoEnded);
    }

    public void OnDismiss() => Answer(false);

    public override void CloseWithBackButton() => OnDismiss();

    protected override void OnCreate()
    {
        CollectButton.OnButtonClicked += OnSucess;
        LeaveItButton.OnButtonClicked += OnDismiss;
    }

    private void OnVideoEnded(bool success)
    {
        GameController.Instance.DropVideoGems();
        Answer(success);
    }

    private void Answer(bool success)
    {
        var callback = _callback;
        _callback = null;
        callback?.Invoke(success);
    }
}
