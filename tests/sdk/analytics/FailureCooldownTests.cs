using Vorn.Sdk.Analytics.VornAnalytics;

namespace Vorn.Sdk.Tests;

/// <summary>The rest that the publisher's service gets after failing again and again.</summary>
public sealed class FailureCooldownTests : IDisposable
{
    private const int Threshold = 3;

    private readonly TestRuntime _run = new();

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(0, 29, true)]
    [InlineData(0, 31, false)]
    [InlineData(-10, 35, false)]
    [InlineData(-600, 600, false)]
    [InlineData(20, 15, true)]
    public void TheRestLastsItsHalfMinuteWhereverTheDateIsSetMeanwhile(int dateShift, float seconds, bool isResting)
    {
        var cooldown = new FailureCooldown(TestCatalog.Service($$"""
            { "sdk-event-batching-config": { "FailureThreshold": {{Threshold}}, "FailureCooldownSeconds": 30 } }
            """).GetHandle<EventBatchingConfig>());
        for (int i = 0; i < Threshold; i++)
            cooldown.Count(isSuccessful: false);
        Assert.True(cooldown.IsActive);

        _run.ChangeDate(TimeSpan.FromSeconds(dateShift));
        _run.Run(seconds);

        Assert.Equal(isResting, cooldown.IsActive);
    }
}
