namespace Vorn.Sdk.Analytics.VornAnalytics;

/// <summary>Calls back in every frame with the time that the frame really took.</summary>
internal sealed class FrameRelay(Action<double> onFrame) : Component, IUpdatable
{
    private double _lastFrame = Time.RealElapsed;

    public void Update()
    {
        double now = Time.RealElapsed;
        onFrame(now - _lastFrame);
        _lastFrame = now;
    }

    protected override void OnPause(bool isPaused) => _lastFrame = Time.RealElapsed;
}
