namespace Vorn.Sdk.Tests;

/// <summary>
/// The real disk, where each asynchronous write waits at the door until the test lets it through, so that a test
/// can see whether two writes of one file are under way at once.
/// </summary>
internal sealed class HeldWrites : DiskStandIn
{
    private readonly TaskCompletionSource _door = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int _underWay;

    /// <summary>The most writes that were under way at one moment.</summary>
    public int MostAtOnce { get; private set; }

    public void Open() => _door.TrySetResult();

    public override async Task WriteTextFileAsync(
        string relativeFilePath, TargetDirectory targetDirectory, string contents, bool useTwoStepSave)
    {
        MostAtOnce = Math.Max(MostAtOnce, Interlocked.Increment(ref _underWay));
        try
        {
            await _door.Task;
            await Disk.WriteTextFileAsync(relativeFilePath, targetDirectory, contents, useTwoStepSave);
        }
        finally
        {
            Interlocked.Decrement(ref _underWay);
        }
    }
}
