namespace Tillhaven.Game.Tests;

public sealed partial class FarmFixture
{
    /// <summary>Taps each target, and gives what it opens the time to settle.</summary>
    public void TapInTurn(params string[] targets)
    {
        foreach (string target in targets)
        {
            Hands.Tap(target);
            Run(0.35f);
        }
    }
}
