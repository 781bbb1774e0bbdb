using Vorn.Sdk.Analytics.VornAnalytics;

namespace Vorn.Sdk.Tests;

/// <summary>The total play time that events carry, as the preferences keep it from one run to the next.</summary>
public sealed class PlaytimeToolTests : IDisposable
{
    private const string TotalKey = "VornAnalyticsTotalPlaytime";

    private readonly TestRuntime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    /// <summary>A tool made afresh reads what a run killed at that moment leaves.</summary>
    [Theory]
    [InlineData(0, 20)]
    [InlineData(3_600_000, 0.1f)]
    public void NoEventCarriesMoreThanARunKilledAfterItLeaves(float saved, float played)
    {
        Preferences.Set(TotalKey, saved);
        var tool = new PlaytimeTool();
        for (float left = played; left > 0; left -= Time.UnscaledDelta)
            tool.Advance(MathF.Min(left, Time.UnscaledDelta));

        string carried = tool.TotalText;
        string next = new PlaytimeTool().TotalText;

        Assert.True(Seconds(next) >= Seconds(carried), $"{next} after {carried}");
    }

    /// <summary>The file as the launch, or a pause, leaves it, and a kill before the end of the next frame.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NoEventCarriesMoreThanARunKilledInTheFrameAfterTheFileWasWrittenLeaves(bool isAfterAReturn)
    {
        Preferences.Set(TotalKey, 100f);
        Preferences.SaveIfChanged();
        _runtime.Relaunch(crash: true);
        var tool = new PlaytimeTool();
        if (isAfterAReturn)
        {
            tool.Advance(Time.UnscaledDelta);
            _runtime.Runtime.Pause();
            tool.Save(); // as the kit hears of the pause, which writes the preferences
            Preferences.SaveIfChanged();
            _runtime.Runtime.Resume();
        }

        tool.Advance(Time.UnscaledDelta);
        string carried = tool.TotalText;
        _runtime.Relaunch(crash: true);
        string next = new PlaytimeTool().TotalText;

        Assert.True(Seconds(next) >= Seconds(carried), $"{next} after {carried}");
    }

    /// <summary>The preferences are written at the end of any frame that changed them.</summary>
    [Fact]
    public void FramesThatRaiseEventsWriteTheTotalOnlyNowAndThen()
    {
        var tool = new PlaytimeTool();
        int writes = 0;
        float kept = Preferences.GetFloat(TotalKey);
        for (int frame = 0; frame < 60 * Time.FramesPerSecond; frame++)
        {
            tool.Advance(Time.UnscaledDelta);
            _ = tool.TotalText; // as an event stamped in each frame reads it
            writes += kept == (kept = Preferences.GetFloat(TotalKey)) ? 0 : 1;
        }

        Assert.InRange(writes, 1, 4);
    }

    private static double Seconds(string text) => double.Parse(text, System.Globalization.CultureInfo.InvariantCulture);
}
