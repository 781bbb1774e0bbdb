namespace Vorn.Sdk.Ads.Dummy;

/// <summary>Shows a dummy load's progress, and lets the tester cancel it, skip it or draw it out.</summary>
public sealed class AdLoadPrompt : Component, IUpdatable
{
    private readonly TaskCompletionSource<bool> _result = new();
    private TimeSpan _loadTime;
    private TimeSpan _elapsedTime;

    public required Label Header { get; init; }

    public required Label AdUnitIdLabel { get; init; }

    public required Image ProgressBar { get; init; }

    public required Button CancelButton { get; init; }

    public required Button AddTimeButton { get; init; }

    public required Button SkipButton { get; init; }

    public required ElementGroup Group { get; init; }

    public bool IsCompleted => _result.Task.IsCompleted;

    /// <returns>Whether the load succeeded.</returns>
    public Task<bool> Run(string adUnitId, string adName, TimeSpan loadTime)
    {
        _loadTime = loadTime;
        Header.Text = $"{adName} loading";
        AdUnitIdLabel.Text = adUnitId;
        ProgressBar.Fill = 0;
        CancelButton.Clicked += () => CompletePrompt(success: false);
        SkipButton.Clicked += () => CompletePrompt(success: true);
        AddTimeButton.Clicked += IncreaseLoadTime;
        return _result.Task;
    }

    public void IncreaseLoadTime() => _loadTime += TimeSpan.FromSeconds(1);

    /// <summary>Ends it, if it has not ended. It turns invisible, but keeps its place in the stack.</summary>
    public void CompletePrompt(bool success)
    {
        (Group.Alpha, Group.BlocksPointer) = (0, false);
        (Header.Text, AdUnitIdLabel.Text, ProgressBar.Fill) = ("", "", 0);
        _result.TrySetResult(success);
    }

    public void Update()
    {
        if (IsCompleted)
            return;

        _elapsedTime += TimeSpan.FromSeconds(Time.UnscaledDelta);
        if (_elapsedTime >= _loadTime)
            CompletePrompt(success: true);
        else
            ProgressBar.Fill = (float)(_elapsedTime / _loadTime);
    }
}
