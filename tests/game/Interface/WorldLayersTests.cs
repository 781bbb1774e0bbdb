/*
 * Makes two scenes overlap in different orders and checks the signs and the speech bubble during
 * the overlap and after it. Overlap starts both scenes and returns at a moment when one of them
 * should still hold the layers back. The test then closes the rain's popup if it is open, lets
 * five seconds pass and expects the layers to return. The waits are tuned to the lengths of the
 * scenes, so a change in those lengths can make a case miss its overlap.
 */
using static Tillhaven.Game.Tests.Archipelago;

namespace Tillhaven.Game.Tests;

/// <summary>
/// The signs and the speech bubble over the farm stay out of a scene's way for as long as any scene lasts, whichever
/// begins or ends first, and come back together once the last is over.
/// </summary>
public sealed class WorldLayersTests : IDisposable
{
    private readonly FarmFixture _farm = Start();

    private static UIController Hud => UIController.Instance;

    private static bool IsOnLastStrip => WorldController.Instance.CurrentWorld.SectionFinal.IsInFinalSection;

    public void Dispose() => _farm.Dispose();

    [Theory]
    [InlineData("golden tools beside the owl")]
    [InlineData("golden tools as the rain gives the farm back")]
    [InlineData("rain asked for during the golden tools")]
    [InlineData("world change during the golden tools")]
    [InlineData("world change as the rain gives the farm back")]
    [InlineData("last strip left as the rain gives the farm back")]
    public void The_signs_and_the_bubble_keep_away_until_the_last_scene_ends(string overlap)
    {
        _farm.StandOn("yard");
        _farm.Run(1);
        Overlap(overlap);

        Assert.Equal((false, false), (Hud.SignRoot.IsActive, Hud.SpeechRoot.IsActive));

        // The rain waits for an answer in its popup, and going back gives one; without it the rain
        // would outlast the five seconds.
        if (Hud.PopupRain.IsOpened)
        {
            _farm.Run(0.5f);
            _farm.Hands.Back();
        }

        _farm.Run(5);
        // The last strip shows no signs even without a scene, so there only the bubble is expected
        // back.
        Assert.Equal((!IsOnLastStrip, true), (Hud.SignRoot.IsActive, Hud.SpeechRoot.IsActive));
    }

    private void Overlap(string overlap)
    {
        switch (overlap)
        {
            case "golden tools beside the owl":
                Assert.True(_farm.Game.SummonKaeporaGaebora("Hoot", _farm.Parcel("lane")));
                _farm.Run(4);
                // The bubble must really hang on the owl, or there would be no second scene to
                // overlap with.
                Assert.Equal(_farm.Game.CurrentOwl?.Node, Hud.Bubble.Target);
                _farm.Player.SuperFarmerAnim();
                _farm.Run(1);
                break;
            case "golden tools as the rain gives the farm back":
                RainUntilTheFarmerIsFree();
                _farm.Player.SuperFarmerAnim();
                // Together with the second already run, this comes to 2.5 seconds after the
                // shower, past the 2 at which the rain alone would bring the signs back.
                _farm.Run(1.5f);
                break;
            case "rain asked for during the golden tools":
                _farm.Player.SuperFarmerAnim();
                _farm.Run(0.5f);
                _farm.Execute("StartRain");
                // The rain was asked for half a second into the golden tools, so three seconds
                // have passed since they began and the popup is still unanswered.
                _farm.Run(2.5f);
                break;
            case "world change during the golden tools":
                _farm.Player.SuperFarmerAnim();
                _farm.Run(0.5f);
                _farm.Execute("ChangeWorld 1");
                // Three frames are enough to begin the change of world but far too few to finish
                // the wait for the signs.
                _farm.Step(3);
                break;
            case "world change as the rain gives the farm back":
                RainUntilTheFarmerIsFree();
                _farm.Execute("ChangeWorld 1");
                _farm.Step(3);
                break;
            // This serves the case of the last strip, and also any text that matches none above.
            // Leaving the strip would normally bring the signs back, which the rain must prevent
            // here.
            default:
                _farm.Open("walk");
                _farm.StandOn("walk");
                _farm.Run(1);
                Assert.True(IsOnLastStrip);
                RainUntilTheFarmerIsFree();
                _farm.StandOn("yard");
                _farm.Step(3);
                Assert.False(IsOnLastStrip);
                break;
        }
    }

    // The farmer may move again 0.7 s after the shower stops, and the signs are due back only at 2 s.
    private void RainUntilTheFarmerIsFree()
    {
        // The popup gets 0.6 seconds to open before it is answered. One second then falls between
        // 0.7 and 2, and the assertion confirms that the farmer is free while the rain still
        // counts as underway.
        _farm.Execute("StartRain");
        _farm.Run(0.6f);
        _farm.Hands.Back();
        _farm.Run(1);
        Assert.True(_farm.Game.IsRainUnderway && !_farm.Player.IsFreeze);
    }
}
