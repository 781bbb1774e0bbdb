namespace Tillhaven.Game;

/// <summary>A button that plays a rewarded video. If none is loaded, it waits a few seconds for one.</summary>
public sealed class RVLoadingButton : Component, IUpdatable
{
    /// <summary>Gives the first digit of the countdown its full second.</summary>
    private const float FirstDigitSeconds = 0.99f;

    private float _remaining;
    private int _shownDigit = -1;
    private bool _adRequested;

    /// <summary>Tells whether the video was watched. Not raised when none came.</summary>
    public event Action<bool>? OnButtonClicked;

    /// <summary>Raised at the press, before any video.</summary>
    public event Action? OnButtonClickedInstant;

    public required Image ButtonImage { get; init; }

    /// <summary>What shows while it is idle.</summary>
    public required Node PlayImage { get; init; }

    /// <summary>What shows while it waits.</summary>
    public required Node RVLoader { get; init; }

    public required Label RVLoaderText { get; init; }

    /// <summary>How many seconds it waits for a video.</summary>
    public float Duration { get; init; } = 5;

    public string Placement { get; init; } = "Rewarded";

    /// <summary>Whether a press is waiting for its video, when another press does nothing.</summary>
    public bool IsWaiting => _adRequested;

    public void OnClick()
    {
        if (_adRequested)
            return;

        OnButtonClickedInstant?.Invoke();
        StartTimer();
        UIUtility.OnButtonClicked(ButtonImage.Node, bump: true);
    }

    public void StartTimer()
    {
        _remaining = Duration + FirstDigitSeconds;
        SetWaiting(true);
    }

    public void StopTimer() => SetWaiting(false);

    public void Update()
    {
        if (!_adRequested)
            return;

        if (AdsManager.Instance.IsRewardedAdAvailable)
        {
            AdsManager.Instance.ShowRewarded(Placement, OnVideoEnded);
            StopTimer();
        }

        ShowDigit((int)_remaining);
        _remaining -= Time.UnscaledDelta;
        if (_remaining < 0)
            StopTimer();
    }

    // Only a press that ends on it asks for a video: one that slides off has changed its mind.
    protected override void OnCreate() => (Node.Get<Button>() ?? Node.Add(new Button())).Clicked += OnClick;

    protected override void OnEnable() => StopTimer();

    protected override void OnDisable() => StopTimer();

    private void SetWaiting(bool isWaiting)
    {
        _adRequested = isWaiting;
        PlayImage.SetActive(!isWaiting);
        RVLoader.SetActive(isWaiting);
    }

    private void ShowDigit(int digit)
    {
        if (digit != _shownDigit)
            RVLoaderText.Text = $"{digit}";
        _shownDigit = digit;
    }

    private void OnVideoEnded(bool success) => OnButtonClicked?.Invoke(success);
}
