namespace Vorn.Sdk.Analytics.VornAnalytics;

/// <summary>
/// Calls back in every frame with the pictures shown since the last, and the time that each really took. A slow
/// display shows a picture for several frames, which go by at once: its rate is that of the pictures. Without a
/// window nothing is shown, and each frame stands for a picture.
/// </summary>
internal sealed class FrameRelay(Action<int, double> onFrame) : Component, IUpdatable
{
    private double _lastPicture = Time.RealElapsed;
    private int _lastShown = Screen.PicturesShown;

    public void Update()
    {
        int shown = Screen.PicturesShown;
        if (shown > 0 && shown == _lastShown)
        {
            onFrame(0, 0);
            return;
        }

        double now = Time.RealElapsed;
        int pictures = shown == 0 ? 1 : shown - _lastShown;
        onFrame(pictures, (now - _lastPicture) / pictures);
        (_lastPicture, _lastShown) = (now, shown);
    }

    protected override void OnPause(bool isPaused) =>
        (_lastPicture, _lastShown) = (Time.RealElapsed, Screen.PicturesShown);
}
