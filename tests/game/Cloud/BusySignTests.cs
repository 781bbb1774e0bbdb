/*
 * Checks that two overlapping cloud reads share one busy sign: the inbox read is held back while
 * the save's read ends, and the sign must go down after the second.
 */
namespace Tillhaven.Game.Tests;

public sealed class BusySignTests
{
    [Fact]
    public void TheBusySignStaysUpUntilTheLastReadHasEnded()
    {
        HeldReads? cloud = null;
        using var farm = new FarmFixture(farm =>
            farm.WrapCloud = inner => cloud = new HeldReads(inner, CloudDocument.Inbox));
        var busy = UIController.Instance.AsyncRoot;
        farm.Execute("SignIn Ada");
        farm.Run(0.5f);

        farm.Execute("CheckInbox");
        farm.Execute("CloudSynch");
        farm.Run(0.5f);
        Assert.True(farm.HasSent("CloudSave:Load:Success") && busy.IsActive);

        // Until this release the inbox read is the one thing keeping the sign up.
        cloud?.Release();
        farm.Run(0.5f);
        Assert.True(farm.HasSent("Inbox:Check:Success") && !busy.IsActive);
    }
}
