namespace Vorn.Sdk.Ads.Dummy;

/// <summary>A page that stands for a full-screen ad. It ends in exactly one way, and is then destroyed.</summary>
public abstract class DummyFullScreenAd : Component
{
    private bool _hasEnded;

    public event Action? Closed;

    public event Action? FailedToShow;

    public required TextField PlacementNameField { get; init; }

    public required TextField AdUnitIdField { get; init; }

    public required Button CloseButton { get; init; }

    public required Button FailToShowButton { get; init; }

    public IAdInfo? AdInfo { get; private set; }

    public void SetAdInfo(IAdInfo adInfo)
    {
        AdInfo = adInfo;
        PlacementNameField.Text = adInfo.PlacementName ?? "";
        AdUnitIdField.Text = adInfo.AdUnitId ?? "";
    }

    public void Close() => End(Closed);

    public void FailToShow() => End(FailedToShow);

    protected override void OnCreate()
    {
        CloseButton.Clicked += Close;
        FailToShowButton.Clicked += FailToShow;
    }

    private void End(Action? outcome)
    {
        if (_hasEnded)
            return;

        _hasEnded = true;
        Node.Destroy();
        outcome?.Invoke();
    }
}

/// <summary>The page of a dummy interstitial.</summary>
public sealed class DummyInterstitialAd : DummyFullScreenAd;
